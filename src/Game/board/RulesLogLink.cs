using System.Runtime.CompilerServices;
using Mahjong.Engine.Platform;
using Mahjong.Rules;

namespace Mahjong.Game.Board;

/// <summary>The rules' lines go to the engine's log, so the controller's switch silences them with the rest.</summary>
internal static class RulesLogLink
{
    // Before any of the game's code runs, so no deal of any start path logs into nothing.
    [ModuleInitializer]
    internal static void Open() => RulesLog.Write = Log.Info;
}
