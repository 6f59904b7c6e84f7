/*
 * Checks that Rotations keeps a rotation the same through Euler angles and back, and which way a
 * positive heading turns.
 */
using System.Numerics;
using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Scenes;

public class RotationsTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(10, 200, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 5)]
    public void Euler_angles_come_back_as_the_same_rotation(float x, float y, float z)
    {
        var q = Rotations.FromEulerDegrees(x, y, z);
        var back = Rotations.FromEulerDegrees(Rotations.ToEulerDegrees(q));
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{Rotations.ToEulerDegrees(q)}");
    }

    [Fact]
    public void A_positive_heading_turns_forward_towards_plus_x()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.FromHeadingDegrees(90));
        Assert.Equal(1f, forward.X, 4);
        Assert.Equal(90f, Rotations.HeadingDegrees(Rotations.FromHeadingDegrees(90)), 3);
    }
}
