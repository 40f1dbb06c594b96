using System.Text.Json;
using System.Text.Json.Serialization;
using Barricon.Desktop.Monetisation;
using Barricon.Game.Content;

namespace Barricon.Desktop.Services;

// The files the desktop reads and writes, by generated code: the game is compiled ahead of time
// to native code, where the serializer cannot work out types by reflection.
[JsonSerializable(typeof(GameSettings))]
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
