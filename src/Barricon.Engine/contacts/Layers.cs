namespace Barricon.Engine;

// Named layers (up to 32) and the matrix of which layers meet in the contact pass.
public sealed class Layers
{
    readonly string?[] names = new string?[32];
    readonly uint[] meets = new uint[32];

    // Counts the changes to the matrix, so what was worked out from it can be kept meanwhile.
    internal int changes;

    public Layers()
    {
        names[0] = "Default";
        for (int i = 0; i < 32; i++) meets[i] = uint.MaxValue;
    }

    public int Define(int index, string name)
    {
        names[index] = name;
        return index;
    }

    public int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++)
            if (names[i] == name) return i;
        return -1;
    }

    public string? LayerToName(int index) => names[index];

    public int GetMask(string name)
    {
        int i = NameToLayer(name);
        return i < 0 ? 0 : 1 << i;
    }

    public void SetMeet(int a, int b, bool meet)
    {
        if (meet) { meets[a] |= 1u << b; meets[b] |= 1u << a; }
        else { meets[a] &= ~(1u << b); meets[b] &= ~(1u << a); }
        changes++;
    }

    public bool Meet(int a, int b) => (meets[a] & (1u << b)) != 0;

    // Every layer the given one meets, one bit each.
    internal uint MeetMask(int layer) => meets[layer];
}
