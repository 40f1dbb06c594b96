using System.Reflection;

namespace Barricon.Game.Content;

// The version the build stamps on the game (its <Version>, set once for the whole solution).
public static class GameVersion
{
    public static readonly string Text =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0";
}
