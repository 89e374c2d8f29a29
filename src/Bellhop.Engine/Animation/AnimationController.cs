using Bellhop.Engine.Scene;

namespace Bellhop.Engine.Animation;

/// <summary>
/// Plays named animation states on layers. A play takes effect at the controller's next update (each frame, or an
/// explicit <see cref="Update"/> of zero time); the renderer poses the character from each layer's state, time and weight.
/// Layer 0 starts at weight 1, further layers at weight 0.
/// </summary>
public sealed class AnimationController : Component
{
    private AnimationLayer[] _layers = [new AnimationLayer { Weight = 1f }];
    private float _speed = 1f;

    /// <summary>How fast time runs in the states; 1 is normal.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Speed is zero or more.");
            _speed = value;
        }
    }

    /// <summary>The number of layers used so far.</summary>
    public int LayerCount => _layers.Length;

    /// <summary>Switches the layer to the state at the given time in seconds, from the next update on.</summary>
    public void Play(string state, int layer = 0, float time = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        if (!(time >= 0f) || float.IsInfinity(time)) throw new ArgumentOutOfRangeException(nameof(time), time, "A state starts zero or more seconds in.");
        ref var target = ref LayerAt(layer);
        target.PendingState = state;
        target.PendingTime = time;
    }

    /// <summary>Sets how much the layer shows, clamped to [0, 1].</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (float.IsNaN(weight)) throw new ArgumentOutOfRangeException(nameof(weight), weight, "A layer weight is a number.");
        LayerAt(layer).Weight = Math.Clamp(weight, 0f, 1f);
    }

    public float GetLayerWeight(int layer) => IsKnown(layer) ? _layers[layer].Weight : 0f;

    /// <summary>The state the layer shows, or null before its first play has applied.</summary>
    public string? CurrentState(int layer = 0) => IsKnown(layer) ? _layers[layer].State : null;

    /// <summary>Seconds into the current state of the layer.</summary>
    public float CurrentTime(int layer = 0) => IsKnown(layer) ? _layers[layer].Time : 0f;

    /// <summary>Applies waiting plays, then runs the states' time forward; zero applies the plays alone.</summary>
    public void Update(float deltaSeconds)
    {
        if (!(deltaSeconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "Time runs forward.");
        var advance = deltaSeconds * _speed;
        for (var i = 0; i < _layers.Length; i++)
        {
            ref var layer = ref _layers[i];
            if (layer.PendingState is not null)
            {
                layer.State = layer.PendingState;
                layer.Time = layer.PendingTime;
                layer.PendingState = null;
            }

            if (layer.State is not null) layer.Time += advance;
        }
    }

    protected internal override void OnEnabled() => World.Animators.Register(this);

    protected internal override void OnDisabled() => World.Animators.Unregister(this);

    private bool IsKnown(int layer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        return layer < _layers.Length;
    }

    private ref AnimationLayer LayerAt(int layer)
    {
        if (!IsKnown(layer)) Array.Resize(ref _layers, layer + 1);
        return ref _layers[layer];
    }
}
