namespace Bellhop.Engine.Navigation;

/// <summary>The level's walkable surface and the agents on it, moved once a frame.</summary>
public sealed class NavigationSystem
{
    /// <summary>
    /// The steps of path search the agents may take in one frame, together (about a millisecond and a half): a longer
    /// search, across a large hotel, goes on in the next frames while its agent waits where it stands.
    /// </summary>
    public const long SearchStepsPerFrame = 400_000;

    private readonly List<NavigationAgent> _agents = [];

    // What is left of this frame's search steps; spent by agents planning, in their hooks or in the step.
    internal long SearchBudget = SearchStepsPerFrame;

    /// <summary>The current level's ground; null lets every agent walk straight to its destination.</summary>
    public NavSurface? Surface { get; set; }

    /// <summary>The enabled agents, in the order they were enabled.</summary>
    public IReadOnlyList<NavigationAgent> Agents => _agents;

    internal void Add(NavigationAgent agent) => _agents.Add(agent);

    internal void Remove(NavigationAgent agent) => _agents.Remove(agent);

    internal void Step(float deltaTime)
    {
        var surface = Surface;
        for (var i = 0; i < _agents.Count; i++) _agents[i].Step(deltaTime, surface);
        surface?.EndTurn();
        SearchBudget = SearchStepsPerFrame;
    }
}
