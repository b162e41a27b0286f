namespace Mahjong.Game;

// The game's notifications. As delegates they hold several handlers: += appends, invoking runs them in
// the order they were added, and = replaces them all.
public delegate void Callback();
public delegate void Callback<in T1>(T1 arg1);
public delegate void Callback<in T1, in T2>(T1 arg1, T2 arg2);
public delegate void Callback<in T1, in T2, in T3>(T1 arg1, T2 arg2, T3 arg3);
public delegate void Callback<in T1, in T2, in T3, in T4>(T1 arg1, T2 arg2, T3 arg3, T4 arg4);
public delegate void Callback<in T1, in T2, in T3, in T4, in T5>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5);
