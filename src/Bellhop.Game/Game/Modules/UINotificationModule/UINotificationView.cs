using System.Globalization;
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.Tweens;
using Bellhop.Engine.UI;
using Game.UI;

namespace Game.Modules.UINotificationModule;

/// <summary>
/// A floating label that rises, growing, from a canvas point and then asks to be removed. Its transform's
/// position is its canvas point (see <see cref="CanvasPoint"/>); up the screen is toward smaller y.
/// </summary>
public sealed class UINotificationView : Component
{
    private const float _duartionMove = 2.5f;
    private const float _initialScale = 0.5f;
    private const float _duartionScale = 0.25f;
    private const float _amplitudeScaleIn = 2f;
    private const float MinRise = 100f;
    private const float MaxRise = 150f;

    private readonly Action _fireRemove;
    private RectTransform? _rectTransform;

    public UINotificationView()
    {
        _fireRemove = FireRemove;
    }

    /// <summary>Raised with the view when its rise is over.</summary>
    public event Action<UINotificationView>? ON_REMOVE;

    /// <summary>Set by the content builder, like the level label.</summary>
    public Text Text { get; set; } = null!;

    public Text LvlText { get; set; } = null!;

    public void Initialize(Vector3 screenPosition, string message, int targetLvl)
    {
        Text.Content = message;
        LvlText.Content = targetLvl.ToString(CultureInfo.InvariantCulture);
        Transform.LocalScale = new Vector3(_initialScale);
        Transform.Position = screenPosition;
        var rise = World.Services.Random.Range(MinRise, MaxRise);
        var tweens = World.Tweens;
        tweens.MoveY(Transform, Transform.Position.Y - rise, _duartionMove).SetEase(Ease.OutQuart).OnComplete(_fireRemove);
        tweens.Scale(Transform, 1f, _duartionScale).SetEase(Ease.OutQuad, _amplitudeScaleIn);
    }

    public void FireRemove() => ON_REMOVE?.Invoke(this);

    protected override void OnCreated() => _rectTransform = RectTransform.Of(SceneObject);

    protected override void OnAfterFrame() => CanvasPoint.Follow(_rectTransform!);

    // Back in the pool, a label forgets its rise and whoever waited for it.
    protected override void OnDisabled()
    {
        World.Tweens.KillAll(Transform);
        ON_REMOVE = null;
    }
}
