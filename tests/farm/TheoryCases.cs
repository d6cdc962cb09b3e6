namespace Tillbrook.Tests.Farm;

/// <summary>Rows for theories that play every named case at each of some frame gaps.</summary>
public static class TheoryCases
{
    public static TheoryData<string, int> EachAt(IEnumerable<string> names, params int[] frames)
    {
        var cases = new TheoryData<string, int>();
        foreach (string name in names)
        {
            foreach (int gap in frames)
                cases.Add(name, gap);
        }
        return cases;
    }
}
