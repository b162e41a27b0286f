using System.Runtime.CompilerServices;
using Mahjong.Game.Board;

namespace Mahjong.GameTests;

/// <summary>Boards dealt bare in tests log into the engine's log as the game's own do, whichever test runs first.</summary>
internal static class RulesHeardInLog
{
#pragma warning disable CA2255 // the test assembly is the application here
    [ModuleInitializer]
    internal static void Open() => RulesLogLink.Open();
#pragma warning restore CA2255
}
