namespace Mahjong.Game.Custom;

/// <summary>Checks every board of the given files and adds the good ones to the Custom pack.</summary>
public static class CustomImport
{
    public static ImportReport Import(IEnumerable<string> paths)
    {
        var report = new ImportReport();
        var store = DataCustomBoards.Instance;
        foreach (var path in paths)
        {
            foreach (var parsed in CustomBoardFile.Read(path))
            {
                var board = CustomBoardChecker.Check(parsed, out var problem);
                problem ??= store is null ? "the save store is closed" : store.Add(board!);
                if (problem is null) report.Add(board!);
                else report.Reject(parsed.Name, problem);
            }
        }
        return report;
    }
}
