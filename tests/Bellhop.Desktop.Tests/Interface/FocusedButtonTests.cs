/*
 * Builds a small scene with a HUD and a chooser screen, then asks FocusedButton.Find for the
 * button before and after the chooser is shown. The scene objects are made inside the callback
 * given to RenderWorld.Create and kept in locals, so the test can switch the chooser on and
 * compare the button found with the very instance it made.
 */
using System.Numerics;
using Bellhop.Desktop.Interface;
using Bellhop.Desktop.Tests.Rendering;
using Bellhop.Engine.Scene;
using Bellhop.Engine.UI;

namespace Bellhop.Desktop.Tests.Interface;

/// <summary>Which button a gamepad's A presses.</summary>
public class FocusedButtonTests
{
    [Fact]
    public void A_presses_the_first_button_of_a_screen_over_the_whole_window_and_nothing_over_the_plain_hud()
    {
        SceneObject modal = null!;
        Button hudButton = null!;
        Button first = null!;
        var world = RenderWorld.Create("Focus", scene =>
        {
            var canvasObject = scene.CreateRoot("Canvas");
            canvasObject.AddComponent<Canvas>();
            RectTransform.Of(canvasObject);
            var hud = canvasObject.CreateChild("Hud");
            RectTransform.Of(hud);
            hudButton = Button(hud, "Shop");

            modal = canvasObject.CreateChild("Chooser");
            RectTransform.Of(modal);
            // Dim is the image behind the chooser's buttons that takes pointer hits. The HUD has
            // only its button, and Find returns null while it shows alone.
            var dim = modal.CreateChild("Dim");
            RectTransform.Of(dim);
            dim.AddComponent(new Image { RaycastTarget = true });
            // The inactive and the locked button are added before First, so simply taking the
            // first child button would fail the test.
            var hidden = Button(modal, "Hidden");
            hidden.SceneObject.SetActive(false);
            var locked = Button(modal, "Locked");
            locked.Interactable = false;
            first = Button(modal, "First");
            Button(modal, "Second");
            // The chooser starts hidden, so the first look-up sees only the HUD.
            modal.SetActive(false);
        });
        world.Input.SetWindowSize(540, 960);

        Assert.Null(FocusedButton.Find(world));

        modal.SetActive(true);
        Assert.Same(first, FocusedButton.Find(world));
        Assert.NotSame(hudButton, FocusedButton.Find(world));
    }

    private static Button Button(SceneObject parent, string name)
    {
        var buttonObject = parent.CreateChild(name);
        RectTransform.Of(buttonObject).Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 100f));
        buttonObject.AddComponent(new Image { RaycastTarget = true });
        return buttonObject.AddComponent<Button>();
    }
}
