namespace Mahjong.Engine.Platform;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape, F11, Space, Enter, Tab, Backspace, Delete,
    Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
