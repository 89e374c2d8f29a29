using System.Globalization;
using Bellhop.Engine;
using Core.UI;
using Game.Config;
using Game.Domain;
using Game.Level.Entity;
using Game.Level.Player.States;
using Game.Managers;
using Game.States;
using Injection;
using Logger;

namespace Game.UI.Hud;

/// <summary>
/// The hotel list: choosing another hotel saves it as the current one and loads it through a new load-level
/// state, which takes the level down first. A configured hotel the build has no scene for gets no slot. Hotels open
/// in order: one is locked until the elevator to it in the hotel before is bought, unless it was played already.
/// </summary>
public sealed class HotelsHudMediator : Mediator<HotelsHudView>
{
    private const string _lockedMessage = "OPEN THE ELEVATOR OF {0} FIRST";

    [Inject]
    private HudManager _hudManager = null!;

    [Inject]
    private GameConfig _config = null!;

    [Inject]
    private GameManager _gameManager = null!;

    [Inject]
    private GameStateManager _gameStateManager = null!;

    private readonly List<HotelSlotView> _slots = [];

    public override void Show()
    {
        InsantiateSlots();
        _view.CloseButton.Clicked += OnCloseButtonClick;
    }

    public override void Hide()
    {
        foreach (var slot in _slots)
        {
            slot.ON_SLOT_CLICK -= OnSlotClick;
            slot.SceneObject.Destroy();
        }

        _slots.Clear();
        _view.CloseButton.Clicked -= OnCloseButtonClick;
    }

    /// <exception cref="InvalidOperationException">The slot template makes no <see cref="HotelSlotView"/>.</exception>
    private void InsantiateSlots()
    {
        var sceneCount = Ambient.RequireWorld().BuildSceneCount;
        var template = _view.HotelSlotTemplate;
        foreach (var (key, hotel) in _config.HotelConfigMap)
        {
            if (key >= sceneCount)
            {
                Log.Error("Error. Hotel Scene Index " + key + " not found in Build Settings");
                continue;
            }

            var slot = _view.World.Instantiate(template, _view.Container.Transform).GetComponent<HotelSlotView>()
                ?? throw new InvalidOperationException($"The hotel slot template '{template.Name}' makes no {nameof(HotelSlotView)}.");
            slot.Initialize(hotel, _gameManager.Model.Hotel);
            if (!IsUnlocked(key)) slot.Lock(string.Format(CultureInfo.InvariantCulture, _lockedMessage, PreviousLabel(key)));
            _slots.Add(slot);
            slot.ON_SLOT_CLICK += OnSlotClick;
        }
    }

    /// <summary>The first hotel, the one being played, one played before, or one whose elevator in the hotel before is bought.</summary>
    public bool IsUnlocked(int hotel)
    {
        var model = _gameManager.Model;
        return hotel <= 1 || hotel == model.Hotel || HotelVisits.Load(hotel)
            || model.LoadPlaceIsPurchased(GameModel.GenerateEntityID(hotel - 1, EntityType.Elevator, hotel));
    }

    private string PreviousLabel(int hotel) =>
        _config.HotelConfigMap.TryGetValue(hotel - 1, out var previous) ? previous.Label : "THE HOTEL BEFORE";

    private void OnSlotClick(int hotelSceneIndex)
    {
        if (hotelSceneIndex >= Ambient.RequireWorld().BuildSceneCount)
        {
            Log.Error("OnSlotClick. Hotel Scene Index Not Exists: " + hotelSceneIndex);
            return;
        }

        _hudManager.Hide(this);
        var model = _gameManager.Model;
        model.Hotel = hotelSceneIndex;
        model.Save();
        _gameStateManager.SwitchToState(new GameLoadLevelState());
    }

    // The player stays put until the joystick is touched, so the elevator's spot is not entered again at once.
    private void OnCloseButtonClick()
    {
        _gameManager.Player.SwitchToState<PlayerPauseState>();
        _hudManager.Hide(this);
    }
}
