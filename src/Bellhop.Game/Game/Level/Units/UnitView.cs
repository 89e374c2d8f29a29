using System.Numerics;
using Bellhop.Engine.Animation;
using Bellhop.Engine.Navigation;
using Bellhop.Engine.Scene;
using Core.UI;
using Game.Config.Players;
using Game.Level.Player;

namespace Game.Level.Units;

/// <summary>
/// An animated walking character. Animations start at a random time so that neighbouring characters are not in
/// step. Only the player's view binds a model; for other units a model change does nothing.
/// </summary>
public class UnitView : BehaviourWithModel<PlayerModel>
{
    /// <summary>How close to its destination a walking character counts as arrived.</summary>
    public const float ReachDistance = 0.05f;

    private const int _baseLayer = 0;
    private const int _carryLayer = 1;

    // The state names, indexed by the enumeration's value, so that playing allocates nothing.
    private static readonly string[] _stateNames = Enum.GetNames<AnimationType>();

    private AnimationType _currentType;
    private float _timeValue;

    /// <summary>The inner body model, moved relative to the unit for poses such as lying in bed; set by the content builder.</summary>
    public Transform LocalTransform { get; set; } = null!;

    /// <summary>Set by the content builder.</summary>
    public AnimationController Animator { get; set; } = null!;

    /// <summary>Set by the content builder.</summary>
    public NavigationAgent NavigationAgent { get; set; } = null!;

    /// <summary>Set by the content builder.</summary>
    public UnitSexType Sex { get; set; }

    /// <summary>The index given to the unit's controller when it was created.</summary>
    public int Index { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>World Euler angles in degrees.</summary>
    public Vector3 Euler
    {
        get => Transform.EulerAngles;
        set => Transform.EulerAngles = value;
    }

    public float GetRandomTime() => World.Services.Random.Range(0f, 1f);

    /// <summary>Plays the state named after the type on the base layer from the given second, posed in this same frame.</summary>
    public void PlayAnimation(AnimationType type, float timeValue)
    {
        _currentType = type;
        _timeValue = timeValue;
        Animator.Play(_stateNames[(int)type], _baseLayer, timeValue);
        Animator.Update(0f);
    }

    /// <summary>The carrying layer shows while anything is carried.</summary>
    public void SetLayerWeight(int inventories) => Animator.SetLayerWeight(_carryLayer, inventories <= 0 ? 0f : 1f);

    /// <summary>Walks to a point: the walk animation, with the carrying layer while anything is carried, and the agent on its way.</summary>
    public void WalkTo(Vector3 destination, int inventories)
    {
        Walk(inventories);
        var agent = NavigationAgent;
        agent.Enabled = true;
        agent.SetDestination(destination);
    }

    /// <summary>A walk has arrived once the unit is this close to its destination, in three dimensions.</summary>
    public bool IsAt(Vector3 point) => Vector3.Distance(Position, point) <= ReachDistance;

    public void Walk(int inventories)
    {
        SetLayerWeight(inventories);
        PlayWalkAnimation();
    }

    public void PlayWalkAnimation() => PlayAnimation(AnimationType.Walk, GetRandomTime());

    public void Idle(UnitSexType sex, int inventories)
    {
        SetLayerWeight(inventories);
        PlayIdleAnimation(sex);
    }

    public void PlayIdleAnimation(UnitSexType sex) =>
        PlayAnimation(sex == UnitSexType.Female ? AnimationType.IdleFemale : AnimationType.Idle, GetRandomTime());

    public void Sleep() => PlayAnimation(AnimationType.Sleep, GetRandomTime());

    public void Reception() => PlayAnimation(AnimationType.Reception, GetRandomTime());

    public void Service(AnimationType type) => PlayAnimation(type, GetRandomTime());

    public void Clean() => PlayAnimation(AnimationType.Clean, GetRandomTime());

    public void Throw() => PlayAnimation(AnimationType.Idle, GetRandomTime());

    /// <summary>Replays the last animation from its start time, for when the number of carried items changes.</summary>
    public void UpdateCurrentAnimation(int inventories)
    {
        SetLayerWeight(inventories);
        PlayAnimation(_currentType, _timeValue);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void Unhide() => SceneObject.SetActive(true);

    protected override void OnModelChanged(PlayerModel model)
    {
    }
}
