using Bellhop.Engine.Scene;
using Bellhop.Engine.Tweens;
using Bellhop.Engine.UI;

namespace Game.UI;

/// <summary>The press animation of a button: it shrinks while pressed and springs back when released.</summary>
public sealed class ButtonAnimation : Component, IPointerDownHandler, IPointerUpHandler
{
    private Button? _buttonCached;
    private RectTransform? _rectTransform;

    /// <summary>On an object without a button, the animation plays only when this is false.</summary>
    public bool DepensOnInteactability { get; set; } = true;

    public float AnimationDurationIn { get; set; } = 0.05f;

    public float AnimationDurationOut { get; set; } = 0.15f;

    /// <summary>The uniform scale reached while pressed.</summary>
    public float ToScaleIn { get; set; } = 0.9f;

    /// <summary>The overshoot of the release.</summary>
    public float Amplitude { get; set; } = 1f;

    public void OnPointerDown(PointerEvent e)
    {
        if (IsButtonIntaractable()) PlayScaleIn();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (IsButtonIntaractable()) PlayScaleOut();
    }

    public void PlayScaleIn()
    {
        if (_rectTransform is null) return;
        var target = _rectTransform.Transform;
        World.Tweens.KillAll(target);
        World.Tweens.Scale(target, ToScaleIn, AnimationDurationIn).SetEase(Ease.InOutQuad);
    }

    public void PlayScaleOut()
    {
        if (_rectTransform is null) return;
        var target = _rectTransform.Transform;
        World.Tweens.KillAll(target);
        World.Tweens.Scale(target, 1f, AnimationDurationOut).SetEase(Ease.OutBack, Amplitude);
    }

    protected override void OnCreated() => _rectTransform = GetComponent<RectTransform>();

    private bool IsButtonIntaractable()
    {
        _buttonCached ??= GetComponent<Button>();
        return _buttonCached is null ? !DepensOnInteactability : _buttonCached.Interactable;
    }
}
