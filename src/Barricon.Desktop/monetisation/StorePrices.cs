using System.Globalization;
using System.Text.Json;
using Barricon.Desktop.Services;

namespace Barricon.Desktop.Monetisation;

// What the local store asks for each product, read from store-prices.json: the copy shipped with
// the game, then the one in the data folder, which overrides it product by product. A product
// without a price is not for sale; a file or an entry that cannot be read is passed over with
// one log line.
public sealed class StorePrices
{
    public const string FileName = "store-prices.json";

    public sealed record Entry(decimal price, string title, string description);

    internal sealed record FileModel(string? currencyCode, string? currencySymbol, int? decimals, Dictionary<string, EntryModel?>? products);
    internal sealed record EntryModel(decimal? price, string? title, string? description);

    readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public string currencyCode { get; private set; } = "USD";
    public string currencySymbol { get; private set; } = "$";
    public int decimals { get; private set; } = 2;
    public int count => entries.Count;

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, FileName);

    public static StorePrices Load(string shippedPath, string dataDir, Action<string> log)
    {
        var prices = new StorePrices();
        prices.Merge(shippedPath, log, mustExist: true);
        prices.Merge(Path.Combine(dataDir, FileName), log, mustExist: false);
        return prices;
    }

    public Entry? Find(string id) => entries.TryGetValue(id, out var e) ? e : null;

    // "$1.99", "₩1,200": the sign, then the price with the file's number of decimals.
    public string Format(decimal price) =>
        currencySymbol + price.ToString("N" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    void Merge(string path, Action<string> log, bool mustExist)
    {
        if (!File.Exists(path))
        {
            if (mustExist) log($"store: the price list {path} is missing");
            return;
        }
        FileModel? file;
        try
        {
            file = JsonSerializer.Deserialize(File.ReadAllText(path), DesktopJson.HandEdited.PriceFile);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"store: the price list {path} could not be read ({e.Message}); its prices are not used");
            return;
        }
        if (file == null) return;
        if (!string.IsNullOrEmpty(file.currencyCode)) currencyCode = file.currencyCode;
        if (file.currencySymbol != null) currencySymbol = file.currencySymbol;
        if (file.decimals is int d)
        {
            if (d is >= 0 and <= 4) decimals = d;
            else log($"store: {path}: decimals must be 0 to 4, not {d}; kept {decimals}");
        }
        if (file.products == null) return;
        foreach (var (id, model) in file.products)
        {
            if (model?.price is not decimal price || price < 0)
            {
                log($"store: {path}: product '{id}' needs a price of 0 or more; entry passed over");
                continue;
            }
            entries[id] = new Entry(price, model.title ?? id, model.description ?? "");
        }
    }
}
