using Bellhop.Engine.Diagnostics;
using Bellhop.Engine.Randomness;

namespace Bellhop.Engine;

/// <summary>
/// The running world and the services that code outside any scene object reaches (the game's static log,
/// random helpers, saved state and scene loading). Held per asynchronous flow so that games booted side by
/// side in tests do not share them. The host sets <see cref="World"/> right after creating the world.
/// </summary>
public static class Ambient
{
    private static readonly AsyncLocal<World?> CurrentWorld = new();
    private static readonly AsyncLocal<IEngineLog?> CurrentLog = new();
    private static readonly AsyncLocal<IRandomSource?> CurrentRandom = new();

    public static World? World
    {
        get => CurrentWorld.Value;
        set => CurrentWorld.Value = value;
    }

    /// <summary>The running world; code that needs one fails clearly when none is set.</summary>
    public static World RequireWorld() =>
        CurrentWorld.Value ?? throw new InvalidOperationException("No world is running in this flow; set Ambient.World first.");

    public static IEngineLog Log
    {
        get => CurrentLog.Value ?? CurrentWorld.Value?.Services.Log ?? ConsoleEngineLog.Shared;
        set => CurrentLog.Value = value;
    }

    public static IRandomSource Random
    {
        get => CurrentRandom.Value ?? CurrentWorld.Value?.Services.Random ?? (CurrentRandom.Value = new SeededRandom(0));
        set => CurrentRandom.Value = value;
    }
}
