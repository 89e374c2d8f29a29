/*
 * Checks the layout and the click test of the quit card for a tall and a wide window. The card is
 * computed from the window size alone, so no window is opened.
 */
using System.Numerics;
using Bellhop.Desktop.Interface;

namespace Bellhop.Desktop.Tests.Interface;

public class QuitCardTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Only_a_click_on_quit_quits_and_both_buttons_sit_side_by_side_on_the_card(int width, int height)
    {
        var card = QuitCard.For(width, height);

        Assert.True(card.Quits(Middle(card.Quit)));
        Assert.False(card.Quits(Middle(card.PlayOn)));
        // A point near the window's corner, away from both buttons.
        Assert.False(card.Quits(new Vector2(2f, 2f)));
        Assert.True(card.Quit.X + card.Quit.Width < card.PlayOn.X, "The buttons overlap.");
        foreach (var button in new[] { card.Quit, card.PlayOn })
        {
            // The upper bound leaves room for the button's own width, so the whole button must lie
            // on the card, not just its left edge.
            Assert.InRange(button.X, card.Card.X, card.Card.X + card.Card.Width - button.Width);
            Assert.InRange(button.Y, card.Card.Y, card.Card.Y + card.Card.Height - button.Height);
        }
    }

    private static Vector2 Middle(Raylib_cs.Rectangle rect) => new(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
}
