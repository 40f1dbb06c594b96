/*
 * Plugs SqlitePreferenceStore into PreferenceStoreContract by supplying the store and a way to
 * reopen it on the same folder. The log callback throws, so any line the store logs raises an
 * exception.
 */
using Barricon.Desktop.Store;
using Barricon.Game.Platform;
using Barricon.Game.Tests.Platform;

namespace Barricon.Desktop.Tests.Store;

public sealed class SqlitePreferenceStoreContractTests : PreferenceStoreContract, IDisposable
{
    private readonly TempFolder folder = new();
    private SqlitePreferenceStore store;

    public SqlitePreferenceStoreContractTests() => store = Open();

    protected override IPreferenceStore Store => store;

    protected override IPreferenceStore Reopen()
    {
        // Closed first, so the new store has only the file to read from.
        store.Dispose();
        store = Open();
        return store;
    }

    public void Dispose()
    {
        // The store must let go of its file before the folder is deleted.
        store.Dispose();
        folder.Dispose();
    }

    // A healthy file never has anything to say.
    private SqlitePreferenceStore Open() =>
        new(folder.Path, line => throw new InvalidOperationException($"unexpected log line: {line}"));
}
