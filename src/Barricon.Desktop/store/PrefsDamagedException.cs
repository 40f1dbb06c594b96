namespace Barricon.Desktop.Store;

// prefs.db is there but is not a sound preferences file of ours.
internal sealed class PrefsDamagedException(string reason) : Exception(reason);
