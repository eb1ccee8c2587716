/*
 * Checks the C4 countdown, the zone indicator and the site marker through static calculations that
 * need no scene. Places are counted in layout units from the middle of the picture, so the results
 * depend on the size held by the static Display.
 */
namespace Zarn.Client.Tests.Objectives;

public class ObjectiveHudTests
{
    /// <summary>
    /// Hundredths are cut off and not rounded: 7.996 reads 07:99.
    /// </summary>
    [Theory]
    [InlineData(7.25f, "00:07:25", 0.5f)]
    [InlineData(7.996f, "00:07:99", 0.5f)]
    [InlineData(15, "00:15:00", 1)]
    [InlineData(4.99f, "00:04:99", 0.2f)]
    public void TheFuseShowsHundredthsAndBlinksFasterAsItBurns(float seconds, string text, float period) =>
        Assert.Equal((text, period), (C4CountDown.Text(seconds), C4CountDown.BlinkPeriod(seconds)));

    /// <summary>
    /// Half the default picture less its border is 512 by 232 units. A point outside is scaled
    /// along its own direction, (1024, 100) to (512, 50); one behind is mirrored first, (10, 116)
    /// to (-10, -116), then doubled to (-20, -232). The exact middle has no direction and goes to
    /// (0, -232).
    /// </summary>
    [Theory]
    [InlineData(100, 50, 5, 100, 50, false)]
    [InlineData(1024, 100, 5, 512, 50, true)]
    [InlineData(100, 464, 5, 50, 232, true)]
    [InlineData(10, 116, -5, -20, -232, true)]
    [InlineData(0, 0, -5, 0, -232, true)]
    public void TheZoneIndicatorSlidesToTheBorderAndMirrorsWhatIsBehind(
        float x,
        float y,
        float depth,
        float placeX,
        float placeY,
        bool hasArrow
    ) =>
        Assert.Equal(
            (hasArrow, new Vector2(placeX, placeY)),
            (U_Game_FlagIndicator.Place(new(x, y, depth), out var place), place)
        );

    /// <summary>The border is a tenth of the picture's width on every edge: 96 units on a 4:3 picture.</summary>
    [Theory]
    [InlineData(380, 0, false)]
    [InlineData(390, 0, true)]
    [InlineData(0, 260, false)]
    [InlineData(0, 270, true)]
    public void TheZoneIndicatorKeepsATenthOfThePicturesWidthFromEveryEdge(float x, float y, bool hasArrow)
    {
        // The limits become 480 - 96 = 384 across and 360 - 96 = 264 up and down.
        Display.Fit(960, 720);
        try
        {
            Assert.Equal(hasArrow, U_Game_FlagIndicator.Place(new(x, y, 5), out _));
        }
        finally
        {
            // Display is static, so its default size has to return even when the assertion fails.
            Display.Fit(Display.DefaultLayoutWidth, Display.LayoutHeight);
        }
    }

    /// <summary>Viewport points are held in 0.01 to 0.99; one behind the player goes to the edge across from it.</summary>
    [Theory]
    [InlineData(0.3f, 0.5f, -5, 0.99f, 0.5f)]
    [InlineData(0.5f, 0.9f, -5, 0.99f, 0.9f)]
    [InlineData(0.7f, 1.3f, -5, 0.01f, 0.99f)]
    [InlineData(1.4f, -0.2f, 5, 0.99f, 0.01f)]
    [InlineData(0.25f, 0.75f, 5, 0.25f, 0.75f)]
    public void ASiteMarkerKeepsInsideThePictureAndOneBehindThePlayerSticksToTheOppositeEdge(
        float x,
        float y,
        float depth,
        float shownX,
        float shownY
    )
    {
        // A negative depth changes x alone: 0.3 and 0.5 go to 0.99, 0.7 to 0.01, while y is only
        // clamped.
        var place = C4Marker.Place(new(x, y, depth));
        var expected = (new Vector2(shownX, shownY) - new Vector2(0.5f)) * Display.LayoutSize;
        Assert.Equal(expected.X, place.X, 0.01f);
        Assert.Equal(expected.Y, place.Y, 0.01f);
    }
}
