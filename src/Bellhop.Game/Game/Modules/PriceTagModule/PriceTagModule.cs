using Bellhop.Engine.Collections;
using Game.Level;
using Game.Level.Core;
using Game.Level.Entity;
using Game.Managers;
using Injection;

namespace Game.Modules.PriceTagModule;

/// <summary>
/// Shows on every price tag on show, each frame, whether the player can pay it now: such a tag is drawn lively, the
/// others muted, so among many tags the ones worth walking to stand out. A hidden tag (most of a finished hotel's) is
/// left alone, and takes its mood when it shows.
/// </summary>
public sealed class PriceTagModule : Module<PriceTagModuleView>
{
    [Inject] private GameManager _gameManager = null!;
    [Inject] private LevelView _levelView = null!;
    [Inject] private Timer _timer = null!;

    private readonly List<EntityHudView> _tags = [];
    private readonly LiveList<EntityHudView> _shown = new();
    private readonly Action _onTick;
    private readonly Action<EntityHudView, bool> _onShownChanged;

    public PriceTagModule(PriceTagModuleView view)
        : base(view)
    {
        _onTick = OnTick;
        _onShownChanged = OnShownChanged;
    }

    public override void Initialize()
    {
        _levelView.SceneObject.GetComponentsInChildren(_tags, includeInactive: true);
        for (var i = 0; i < _tags.Count; i++)
        {
            var tag = _tags[i];
            tag.ShownChanged += _onShownChanged;
            if (tag.SceneObject.ActiveInHierarchy) _shown.Add(tag);
            tag.ShowMood(_gameManager.Model.Cash);
        }

        _timer.TICK += _onTick;
    }

    public override void Dispose()
    {
        _timer.TICK -= _onTick;
        for (var i = 0; i < _tags.Count; i++) _tags[i].ShownChanged -= _onShownChanged;
        _tags.Clear();
        _shown.Clear();
    }

    private void OnTick()
    {
        var cash = _gameManager.Model.Cash;
        for (var i = 0; i < _shown.Count; i++) _shown[i].ShowMood(cash);
    }

    private void OnShownChanged(EntityHudView tag, bool shown)
    {
        if (!shown)
        {
            _shown.Remove(tag);
            return;
        }

        _shown.Add(tag);
        tag.ShowMood(_gameManager.Model.Cash);
    }
}
