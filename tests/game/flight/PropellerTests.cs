/*
 * Checks the blur image chosen for a throttle: 0.45 is 0.8 of the way from 0.25 to 0.5, and 0.8 ×
 * 3 rounds down to 2.
 */
using Propwash.Game;

namespace Propwash.Tests.Game.Flight;

public class PropellerTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.375f, 1)]
    [InlineData(0.45f, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(1f, 3)]
    public void Four_blur_images_split_the_throttle_between_a_quarter_and_a_half(float throttle, int state) =>
        Assert.Equal(state, PropellerAnimator.BlurState(throttle, 0.25f, 0.5f, 4));
}
