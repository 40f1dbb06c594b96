using System.Text;
using System.Text.Json;
using Barricon.Desktop.Services;
using Barricon.Desktop.Store;

namespace Barricon.Desktop.Monetisation;

// The local store's receipts, in receipts.json in the data folder. Every change is written whole
// to a temporary file of this process, put on the disk and then moved over the old one, so a
// crash or a power cut leaves the old or the new list, never half of one. A damaged file is kept
// aside under a new name and the list starts empty. A transaction is listed once: a copy of one
// already listed (a tool's, or an older game's) is dropped, so it is never granted twice.
public sealed class ReceiptFile
{
    public const string FileName = "receipts.json";

    // completed: the game has granted the purchase; until then it is handed over again at start.
    public sealed record Receipt(string productId, string storeSpecificId, string transactionId, string purchasedUtc, bool completed);

    internal sealed record FileModel(List<Receipt>? receipts);

    readonly string path;
    readonly Action<string> log;
    readonly List<Receipt> receipts = new();
    // False when the file exists but could not be read: writing would lose what it holds.
    readonly bool writable = true;

    public ReceiptFile(string dataDir, Action<string> log)
    {
        path = Path.Combine(dataDir, FileName);
        this.log = log;
        StaleTempFiles.Remove(path, log);
        if (!File.Exists(path)) return;
        try
        {
            var file = JsonSerializer.Deserialize(File.ReadAllText(path), DesktopJson.Indented.ReceiptList);
            int copies = 0;
            foreach (var r in file?.receipts ?? new List<Receipt>())
                if (r != null && !string.IsNullOrEmpty(r.productId) && !string.IsNullOrEmpty(r.transactionId) && !Merge(r)) copies++;
            if (copies > 0)
            {
                log($"store: {path} lists {copies} transactions a second time; each is kept once");
                Save();
            }
        }
        catch (JsonException e)
        {
            string stamp = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            string aside = stamp;
            // A second damaged file within the same second must not stop the store.
            for (int n = 2; File.Exists(aside); n++) aside = $"{stamp}-{n}";
            try
            {
                File.Move(path, aside);
                log($"store: {path} is damaged ({e.Message}); kept as {aside}, starting with no receipts");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                writable = false;
                log($"store: {path} is damaged ({e.Message}) and cannot be moved aside ({moveError.Message}); purchases are off");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log($"store: {path} cannot be read ({e.Message}); purchases are off");
        }
    }

    public IReadOnlyList<Receipt> all => receipts;

    // False, with a log line, when the receipt could not be kept; nothing is then changed.
    public bool Add(Receipt receipt)
    {
        receipts.Add(receipt);
        if (Save()) return true;
        receipts.RemoveAt(receipts.Count - 1);
        return false;
    }

    public void MarkCompleted(string transactionId)
    {
        int i = receipts.FindIndex(r => r.transactionId == transactionId);
        if (i < 0 || receipts[i].completed) return;
        receipts[i] = receipts[i] with { completed = true };
        // If this cannot be written, the purchase is handed over once more at the next start.
        Save();
    }

    // False when the transaction is listed already; a copy that says it was granted counts for both.
    bool Merge(Receipt receipt)
    {
        int i = receipts.FindIndex(r => r.transactionId == receipt.transactionId);
        if (i < 0)
        {
            receipts.Add(receipt);
            return true;
        }
        if (receipt.completed) receipts[i] = receipts[i] with { completed = true };
        return false;
    }

    public static string ToJson(Receipt receipt) => JsonSerializer.Serialize(receipt, DesktopJson.Default.Receipt);

    bool Save()
    {
        if (!writable)
        {
            log($"store: {path} was not readable, so it is not overwritten; the purchase is not made");
            return false;
        }
        string temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new FileModel(receipts), DesktopJson.Indented.ReceiptList)));
                // On the disk before the rename, or a power cut could leave an empty list in its place.
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"store: cannot write {path} ({e.Message})");
            try { File.Delete(temp); } catch (Exception x) when (x is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
