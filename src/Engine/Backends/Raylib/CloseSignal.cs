using System.Runtime.InteropServices;

namespace Mahjong.Engine.Backends.Raylib;

/// <summary>
/// Turns the system's polite requests to stop (Ctrl+C, logout, kill's default signal, the terminal closed) into a close of the
/// window like its close button, so the game ends its frame loop and remembers its window instead of dying.
/// A second request (a game that does not get round to closing) stops it the system's way.
/// </summary>
internal sealed class CloseSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool raised;

    public CloseSignal()
    {
        registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT), Register(PosixSignal.SIGHUP)];
    }

    public bool Raised => raised;

    private PosixSignalRegistration Register(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !raised;
            raised = true;
        });

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
