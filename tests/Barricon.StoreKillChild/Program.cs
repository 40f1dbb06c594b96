using Barricon.Desktop.Store;

// For the store's kill-safety test: counts up through a few keys, one set at a time, and prints
// each value once its set has returned, until it is killed or has written `limit` values.
// With "lock", for the data folder's lock test: holds the folder's lock, says "held", and keeps
// it until its input ends or it is killed.
if (args is ["lock", string folder])
{
    using var held = DataFolderLock.Take(folder);
    Console.WriteLine(held.inUse ? "in use" : held.problem ?? "held");
    Console.In.ReadToEnd();
    return 0;
}
if (args.Length != 2 || !int.TryParse(args[1], out int limit))
{
    Console.Error.WriteLine("usage: Barricon.StoreKillChild <data folder> <limit> | lock <data folder>");
    return 2;
}

string[] keys = ["k0", "k1", "k2", "k3", "k4"];
using var store = new SqlitePreferenceStore(args[0], Console.Error.WriteLine);

// The keys hold the last values in turn, so the largest is the last one saved.
int next = keys.Max(key => store.GetInt(key, -1)) + 1;
Console.WriteLine($"from {next}");
for (int value = next; value < next + limit; value++)
{
    store.SetInt(keys[value % keys.Length], value);
    Console.WriteLine(value);
}
return 0;
