using System.Collections;
using System.Numerics;
using Bellhop.Engine.Routines;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using Game.UI;
using Game.UI.Core;

namespace Game.Modules.UISpritesModule;

/// <summary>Launches a run of progress sprites that burst out around a canvas point and fly to the progress icon of the HUD.</summary>
public sealed class UISpritesModuleView : Component
{
    private const float _spawnDelay = 0.1f;
    private const float _spriteRadius = 325f;

    private readonly WaitSeconds _spawnWait = new(_spawnDelay);
    private readonly Action<SpriteView> _onMoveComplete;
    private int _displayed;
    private int _count;

    public UISpritesModuleView()
    {
        _onMoveComplete = OnMoveComplete;
    }

    /// <summary>One sprite of the run has arrived.</summary>
    public event Action? ON_ONE_FINISHED;

    /// <summary>The last sprite of the run has arrived, with the number arrived.</summary>
    public event Action<int>? ON_ALL_FINISHED;

    /// <summary>The flight target: the progress icon of the gameplay HUD. Set by the content builder, like the pool.</summary>
    public RectTransform ProgressSprite { get; set; } = null!;

    public ComponentPoolFactory ProgressSpritePool { get; set; } = null!;

    /// <summary>Starts a run of <paramref name="count"/> sprites from a canvas point; the first leaves at once.</summary>
    public void ShowParticles(int count, Vector3 startPosition) => StartRoutine(Launch(count, startPosition));

    /// <summary>Ends the run at once: no sprite of it arrives any more and all of them go back to the pool.</summary>
    public void StopParticles()
    {
        StopRoutines();
        ProgressSpritePool.ReleaseAllInstances();
        _displayed = 0;
        _count = 0;
    }

    private IEnumerator Launch(int count, Vector3 startPosition)
    {
        _displayed = 0;
        _count = count;
        for (var i = 0; i < count; i++)
        {
            var sprite = ProgressSpritePool.Get<SpriteView>()
                ?? throw new InvalidOperationException($"The progress sprite pool on '{ProgressSpritePool.SceneObject.Name}' makes no {nameof(SpriteView)}.");
            sprite.Transform.Position = startPosition;
            sprite.Transform.LocalScale = Vector3.Zero;
            var introTarget = startPosition + World.Services.Random.InsideUnitSphere * _spriteRadius;
            sprite.DoIntroAnimation(introTarget, CanvasPoint.Of(ProgressSprite));
            sprite.ON_MOVE_COMPLETE += _onMoveComplete;
            yield return _spawnWait;
        }
    }

    private void OnMoveComplete(SpriteView sprite)
    {
        sprite.ON_MOVE_COMPLETE -= _onMoveComplete;
        ON_ONE_FINISHED?.Invoke();
        ProgressSpritePool.Release(sprite);
        _displayed++;
        if (_displayed == _count) ON_ALL_FINISHED?.Invoke(_displayed);
    }
}
