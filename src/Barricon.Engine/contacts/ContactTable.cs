using System.Runtime.CompilerServices;

namespace Barricon.Engine;

// The contacts going on, kept from pass to pass: pair keys, the pair's epochs, where the pair
// last stood in its pass's order and the pass that last saw it, with an open-addressed index
// for lookups. A pair that goes on costs a lookup and two stores, not a new entry.
internal sealed class ContactTable
{
    // Room for several times the contacts of a full field, so play never grows it.
    long[] keys = new long[512];
    ulong[] values = new ulong[512];
    // Where the pair stood in the order of the last pass that saw it (its first shared cell, then its shapes).
    long[] order = new long[512];
    int[] seen = new int[512];
    // Index slots hold entry number + 1; 0 is empty. Always at least twice the entries.
    int[] index = new int[2048];
    int[] slotOf = new int[512];
    int count;

    public int Count => count;
    public long KeyAt(int i) => keys[i];
    public ulong ValueAt(int i) => values[i];
    public long OrderAt(int i) => order[i];
    public int SeenAt(int i) => seen[i];

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void See(int i, ulong value, long place, int pass)
    {
        values[i] = value;
        order[i] = place;
        seen[i] = pass;
    }

    // A key not in the table yet; returns its entry.
    public int Add(long key)
    {
        if (count * 2 >= index.Length) Grow();
        if (count == keys.Length)
        {
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref values, count * 2);
            Array.Resize(ref order, count * 2);
            Array.Resize(ref seen, count * 2);
            Array.Resize(ref slotOf, count * 2);
        }
        int mask = index.Length - 1;
        int slot = Hash(key) & mask;
        while (index[slot] != 0) slot = (slot + 1) & mask;
        index[slot] = count + 1;
        keys[count] = key;
        slotOf[count] = slot;
        return count++;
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

    // The last entry takes the removed one's place, so only entries after it are renumbered.
    public void RemoveAt(int i)
    {
        Unlink(slotOf[i]);
        int last = --count;
        if (i == last) return;
        keys[i] = keys[last];
        values[i] = values[last];
        order[i] = order[last];
        seen[i] = seen[last];
        slotOf[i] = slotOf[last];
        index[slotOf[i]] = i + 1;
    }

    // Empties an index slot, moving back the later entries of its run that may fill it so
    // that every lookup still finds its key before an empty slot.
    void Unlink(int slot)
    {
        int mask = index.Length - 1;
        int hole = slot;
        for (int s = (slot + 1) & mask; index[s] != 0; s = (s + 1) & mask)
        {
            int e = index[s] - 1;
            int home = Hash(keys[e]) & mask;
            if (((s - home) & mask) < ((s - hole) & mask)) continue;
            index[hole] = index[s];
            slotOf[e] = hole;
            hole = s;
        }
        index[hole] = 0;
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
