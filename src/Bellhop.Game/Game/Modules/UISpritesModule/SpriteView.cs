using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Tweens;
using Bellhop.Engine.UI;
using Game.UI;

namespace Game.Modules.UISpritesModule;

/// <summary>
/// One progress sprite: it bursts out to a point near its start, growing, then flies to its end, shrinking back.
/// Its transform's position is its canvas point (see <see cref="CanvasPoint"/>).
/// </summary>
public sealed class SpriteView : Component
{
    private const float _introDuration = 0.75f;
    private const float _moveDuration = 1f;
    private const float _scaleDurationKoef = 0.5f;
    private const float _maxScale = 2.5f;

    private readonly Action _doMoveAnimation;
    private readonly Action _onMoveEnd;
    private RectTransform? _rectTransform;
    private Vector3 _endPosition;

    public SpriteView()
    {
        _doMoveAnimation = DoMoveAnimation;
        _onMoveEnd = OnMoveEnd;
    }

    /// <summary>Raised with the sprite when it has reached its end.</summary>
    public event Action<SpriteView>? ON_MOVE_COMPLETE;

    public void DoIntroAnimation(Vector3 endIntroPosition, Vector3 endPosition)
    {
        _endPosition = endPosition;
        var tweens = World.Tweens;
        tweens.Move(Transform, endIntroPosition, _introDuration).SetEase(Ease.OutSine).OnComplete(_doMoveAnimation);
        tweens.Scale(Transform, _maxScale, _introDuration * _scaleDurationKoef).SetEase(Ease.OutBack);
    }

    public void DoMoveAnimation()
    {
        var tweens = World.Tweens;
        tweens.Move(Transform, _endPosition, _moveDuration).SetEase(Ease.OutCubic).OnComplete(_onMoveEnd);
        tweens.Scale(Transform, 1f, _moveDuration * _scaleDurationKoef).SetEase(Ease.OutCirc);
    }

    public void OnMoveEnd() => ON_MOVE_COMPLETE?.Invoke(this);

    protected override void OnCreated() => _rectTransform = RectTransform.Of(SceneObject);

    protected override void OnAfterFrame() => CanvasPoint.Follow(_rectTransform!);

    // Back in the pool, a sprite forgets its flight and whoever waited for it.
    protected override void OnDisabled()
    {
        World.Tweens.KillAll(Transform);
        ON_MOVE_COMPLETE = null;
    }
}
