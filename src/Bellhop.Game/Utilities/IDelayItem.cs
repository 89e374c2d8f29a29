namespace Utilities;

/// <summary>A call waiting in a <see cref="TimerDelayer"/>.</summary>
internal interface IDelayItem
{
    /// <summary>Engine time in seconds at which the call becomes due.</summary>
    float ActionTime { get; }

    void Invoke();
}
