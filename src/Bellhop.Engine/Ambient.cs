using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;

namespace Bellhop.Engine;

/// <summary>
/// The engine services that code outside any scene object reaches (the game's static log and random helpers).
/// Held per asynchronous flow so that games booted side by side in tests do not share them.
/// </summary>
public static class Ambient
{
    private static readonly AsyncLocal<IEngineLog?> CurrentLog = new();
    private static readonly AsyncLocal<IRandomSource?> CurrentRandom = new();

    public static IEngineLog Log
    {
        get => CurrentLog.Value ?? ConsoleEngineLog.Shared;
        set => CurrentLog.Value = value;
    }

    public static IRandomSource Random
    {
        get => CurrentRandom.Value ??= new SeededRandom(0);
        set => CurrentRandom.Value = value;
    }
}
