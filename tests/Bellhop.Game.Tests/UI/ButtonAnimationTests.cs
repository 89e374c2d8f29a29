/*
 * Drives ButtonAnimation with pointer events in a bare SceneWorld and reads the object's scale
 * after a set number of frames. Build makes an object with a rectangle, an optional Button and the
 * animation, and Run advances the world by 60 frames for each second asked. The animation needs
 * frames to progress, so the pointer events alone are not enough before a check.
 */
using System.Numerics;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;
using global::Game.UI;

namespace Bellhop.Game.Tests.UI;

public class ButtonAnimationTests : IDisposable
{
    private readonly SceneWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// With a Button, its Interactable value decides, whatever the flag says. Without one, the flag
    /// decides: the animation runs only when it does not depend on interactability.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, false, false, true)]
    public void A_press_shrinks_and_a_release_springs_back_only_when_the_button_can_be_used(
        bool hasButton, bool interactable, bool dependsOnInteractability, bool animates)
    {
        var (target, animation) = Build(hasButton, interactable, dependsOnInteractability);

        animation.OnPointerDown(new PointerEvent());
        Run(0.1);
        Assert.Equal(animates ? 0.9f : 1f, target.LocalScale.X, 3);

        // A scale that is neither 1 nor 0.9 shows whether the release did anything: it either ends
        // at 1 or stays at 0.5.
        target.LocalScale = new Vector3(0.5f);
        animation.OnPointerUp(new PointerEvent());
        Run(0.3);
        Assert.Equal(animates ? 1f : 0.5f, target.LocalScale.X, 3);
    }

    [Fact]
    public void A_release_during_the_press_replaces_it_and_overshoots_on_its_way_back()
    {
        var (target, animation) = Build(hasButton: true, interactable: true, dependsOnInteractability: true);

        animation.OnPointerDown(new PointerEvent());
        _world.Frame();
        _world.Frame();
        animation.OnPointerUp(new PointerEvent());
        var largest = 0f;
        for (var i = 0; i < 12; i++)
        {
            _world.Frame();
            largest = Math.Max(largest, target.LocalScale.X);
        }

        Assert.True(largest > 1f, $"The release should pass 1 before settling, reached {largest}.");
        Assert.Equal(1f, target.LocalScale.X, 3);
    }

    [Fact]
    public void Without_a_rectangle_nothing_animates()
    {
        var plain = _world.Root("Plain");
        // The flag is off so that the missing Button cannot be what stops the animation; only the
        // missing rectangle is left.
        var animation = plain.AddComponent(new ButtonAnimation { DepensOnInteactability = false });

        animation.OnPointerDown(new PointerEvent());
        Run(0.1);

        Assert.Equal(Vector3.One, plain.Transform.LocalScale);
    }

    private (Transform Target, ButtonAnimation Animation) Build(bool hasButton, bool interactable, bool dependsOnInteractability)
    {
        var buttonObject = _world.Root("Button");
        RectTransform.Of(buttonObject).Place(Vector2.Zero, new Vector2(100f, 100f));
        if (hasButton) buttonObject.AddComponent(new Button { Interactable = interactable });
        var animation = buttonObject.AddComponent(new ButtonAnimation { DepensOnInteactability = dependsOnInteractability });
        return (buttonObject.Transform, animation);
    }

    private void Run(double seconds)
    {
        // Rounding before the cast keeps a product just under a whole number from losing a frame;
        // 0.1 seconds gives 6 frames.
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++) _world.Frame();
    }
}
