namespace Mahjong.GameTests.Rules;

using System.Text.RegularExpressions;

/// <summary>Level and daily ids are worked out in one place each; a copy of the formula elsewhere drifts.</summary>
public class OneSourceOfIdsTests
{
    private static readonly string[] Owners = ["src/Rules/LevelIds.cs", "src/Rules/DailyIds.cs"];

    // The shapes the formulas take: pack × 120, pack × 180 − 600 and its range ends, the place within a pack,
    // the place among the later packs, and (month − 1) × 31.
    private static readonly Regex IdFormula = new(
        @"\*\s*120\b|\*\s*180\s*-\s*\d|%\s*(120|180)\b|/\s*120\b|-\s*1200\s*\)|-\s*1\s*\)\s*\*\s*31\b", RegexOptions.Compiled);

    private static string RepositoryRoot()
    {
        string? folder = AppContext.BaseDirectory;
        while (folder is not null && !File.Exists(Path.Combine(folder, "Mahjong.sln"))) folder = Path.GetDirectoryName(folder);
        Assert.NotNull(folder);
        return folder;
    }

    private static IEnumerable<string> FormulaLines(string root) =>
        from top in new[] { "src", "tools" }
        from path in Directory.EnumerateFiles(Path.Combine(root, top), "*.cs", SearchOption.AllDirectories)
        let relative = Path.GetRelativePath(root, path).Replace('\\', '/')
        where !relative.Contains("/bin/") && !relative.Contains("/obj/") && !Owners.Contains(relative)
        from line in File.ReadLines(path).Select((text, i) => (text, number: i + 1))
        where IdFormula.IsMatch(line.text)
        select $"{relative}:{line.number}: {line.text.Trim()}";

    [Fact]
    public void No_file_but_the_two_owners_computes_a_level_or_daily_id()
    {
        Assert.Empty(FormulaLines(RepositoryRoot()));
    }

    [Theory]
    [InlineData("int levelId = stage < 10 ? id + stage * 120 : id + stage * 180 - 600;")]
    [InlineData("range = \"Level  \" + (id * 180 - 599) + \"-\" + Math.Min(id * 180 - 420, 1800);")]
    [InlineData("levelState = id % 120 == 0 ? 1 : 0;")]
    [InlineData("id < 1200 ? (id / 120, id % 120) : (10 + (id - 1200) / 180, (id - 1200) % 180)")]
    [InlineData("private static int DailyLevelId(DateTime day) => (day.Month - 1) * 31 + day.Day;")]
    public void The_search_knows_the_formulas_it_stands_guard_against(string line)
    {
        Assert.Matches(IdFormula, line);
    }

    [Theory]
    [InlineData("effects = new Random(unchecked(seed * 31 + 7));")]
    [InlineData("float x0 = k * 180 - (i % 2) * 90;")]
    [InlineData("LocalRotation = MathF.Atan2(local.B, local.A) * 180f / MathF.PI;")]
    [InlineData("int columns = lines.Count <= 120 ? 12 : 15;")]
    public void Lines_that_only_look_alike_pass(string line)
    {
        Assert.DoesNotMatch(IdFormula, line);
    }
}
