namespace Barricon.Game.Tests;

// A theory over a table of cases is fed the cases' names, so each runs and reports by its name.
static class Cases
{
    public static TheoryData<string> Names<T>(IEnumerable<T> table, Func<T, string> name)
    {
        var names = new TheoryData<string>();
        foreach (var c in table) names.Add(name(c));
        return names;
    }
}
