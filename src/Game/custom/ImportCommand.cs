using Mahjong.Engine.Platform;

namespace Mahjong.Game.Custom;

/// <summary>
/// "--import FILE...": adds the boards of layout files to the Custom pack without opening the window, one
/// line per board and a count at the end. Exits 0 when a board was imported. The game must be closed, as it
/// keeps its own copy of the saves.
/// </summary>
public static class ImportCommand
{
    /// <param name="dataFolder">the folder whose saves receive the boards, held against a running game meanwhile</param>
    public static int Run(IReadOnlyList<string> files, TextWriter output, TextWriter error, string dataFolder)
    {
        if (!SingleInstanceGuard.TryTake(dataFolder, out var guard, out var lockProblem))
        {
            error.WriteLine(lockProblem is null
                ? $"{CommandLine.ProgramName}: Mahjong Lanterns is open on {dataFolder}; close it, or drop the files on its window."
                : $"{CommandLine.ProgramName}: {lockProblem}; nothing was imported.");
            return lockProblem is null ? Program.AlreadyOpenExitCode : Program.CannotLockExitCode;
        }
        using var heldGuard = guard;
        // The board checks' deal lines are for tests, not for this output.
        bool logging = Log.Enabled;
        Log.Enabled = false;
        ImportReport report;
        try
        {
            report = CustomImport.Import(files);
        }
        finally
        {
            Log.Enabled = logging;
        }
        bool lost = report.Imported > 0 && PreferencesStore.Current.IsSaveFailing;
        if (lost) report.NoneKept($"could not be saved in {dataFolder}");
        foreach (var line in report.Lines) output.WriteLine(line);
        output.WriteLine(report.Summary);
        if (lost) error.WriteLine($"{CommandLine.ProgramName}: the boards could not be saved in {dataFolder}; nothing was kept.");
        return report.Imported > 0 ? 0 : 1;
    }
}
