using System.Runtime.CompilerServices;

namespace Barricon.Engine;

// The contacts of one pass: pair keys and the pair's epochs, kept in the order they were added,
// with an open-addressed index for lookups. Clearing forgets only what was added.
internal sealed class ContactTable
{
    // Room for several times the contacts of a full field, so play never grows it.
    long[] keys = new long[512];
    ulong[] values = new ulong[512];
    // Where the pair stood in its pass's order (its first shared cell, then its shapes).
    long[] order = new long[512];
    // Index slots hold entry number + 1; 0 is empty. Always at least twice the entries.
    int[] index = new int[2048];
    int[] slotOf = new int[512];
    // Whether the entry met the same pair with the same epochs in the other pass's table.
    bool[] matched = new bool[512];
    int count;

    public int Count => count;
    public long KeyAt(int i) => keys[i];
    public ulong ValueAt(int i) => values[i];
    public long OrderAt(int i) => order[i];
    public bool Matched(int i) => matched[i];
    public void Match(int i) => matched[i] = true;

    public void ClearMatches() => Array.Clear(matched, 0, count);

    public void Clear()
    {
        for (int i = 0; i < count; i++) index[slotOf[i]] = 0;
        count = 0;
    }

    // Each key is added once per pass.
    public void Add(long key, ulong value, long place)
    {
        if (count * 2 >= index.Length) Grow();
        if (count == keys.Length)
        {
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref values, count * 2);
            Array.Resize(ref order, count * 2);
            Array.Resize(ref slotOf, count * 2);
            Array.Resize(ref matched, count * 2);
        }
        int mask = index.Length - 1;
        int slot = Hash(key) & mask;
        while (index[slot] != 0) slot = (slot + 1) & mask;
        index[slot] = count + 1;
        keys[count] = key;
        values[count] = value;
        order[count] = place;
        matched[count] = false;
        slotOf[count] = slot;
        count++;
    }

    // The entry holding the key, or -1.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int IndexOf(long key)
    {
        int mask = index.Length - 1;
        for (int slot = Hash(key) & mask; ; slot = (slot + 1) & mask)
        {
            int at = index[slot];
            if (at == 0) return -1;
            if (keys[at - 1] == key) return at - 1;
        }
    }

    void Grow()
    {
        index = new int[index.Length * 2];
        int mask = index.Length - 1;
        for (int i = 0; i < count; i++)
        {
            int slot = Hash(keys[i]) & mask;
            while (index[slot] != 0) slot = (slot + 1) & mask;
            index[slot] = i + 1;
            slotOf[i] = slot;
        }
    }

    static int Hash(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 40);
}
