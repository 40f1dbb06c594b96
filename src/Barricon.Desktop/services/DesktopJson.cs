using System.Text.Json;
using System.Text.Json.Serialization;
using Barricon.Desktop.Monetisation;

namespace Barricon.Desktop.Services;

// The files the desktop reads or writes on every start, by generated code rather than by
// reflection: a start then loads and compiles far less of the serializer (about 40 ms and 3 MB).
// settings.json, which is there only when someone writes one, stays with reflection: generated
// code would set the init-only settings a file leaves out to null instead of their defaults.
[JsonSerializable(typeof(StorePrices.FileModel), TypeInfoPropertyName = "PriceFile")]
[JsonSerializable(typeof(ReceiptFile.FileModel), TypeInfoPropertyName = "ReceiptList")]
[JsonSerializable(typeof(ReceiptFile.Receipt))]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class DesktopJson : JsonSerializerContext
{
    // Files people edit by hand may hold comments and trailing commas.
    public static readonly DesktopJson HandEdited = new(new JsonSerializerOptions
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    });

    public static readonly DesktopJson Indented = new(new JsonSerializerOptions { WriteIndented = true });
}
