namespace Bellhop.Engine.Animation;

/// <summary>One layer of an animation controller: the state it shows, the time in it, its weight and the play waiting to apply.</summary>
internal struct AnimationLayer
{
    public string? State;
    public float Time;
    public float Weight;
    public string? PendingState;
    public float PendingTime;
}
