using Game.Level;
using Game.Level.Core;
using Game.Level.Entity;
using Game.Managers;
using Injection;

namespace Game.Modules.PriceTagModule;

/// <summary>
/// Shows on every price tag of the hotel, each frame, whether the player can pay it now: such a tag is drawn lively,
/// the others muted, so among many tags the ones worth walking to stand out.
/// </summary>
public sealed class PriceTagModule : Module<PriceTagModuleView>
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private LevelView _levelView = null!;
    [Inject] private Timer _timer = null!;

    private readonly List<EntityHudView> _tags = [];
    private readonly Action _onTick;

    public PriceTagModule(PriceTagModuleView view)
        : base(view)
    {
        _onTick = OnTick;
    }

    public override void Initialize()
    {
        _levelView.SceneObject.GetComponentsInChildren(_tags, includeInactive: true);
        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        _timer.TICK -= _onTick;
        _tags.Clear();
    }

    private void OnTick()
    {
        var cash = _gameManager.Model.Cash;
        for (var i = 0; i < _tags.Count; i++) _tags[i].ShowMood(cash);
    }
}
