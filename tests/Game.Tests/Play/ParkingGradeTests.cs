using System.Numerics;
using Cargoway.Platform.Physics;
using Cargoway.Platform.Services;

namespace Cargoway.Game.Tests.Play;

public class ParkingGradeTests
{
    private const float AngleLimit = ParkingGrade.AngleLimitDegrees;
    private const float OffsetLimit = ParkingGrade.OffsetLimitMetres;
    private const double Par = 90;

    // angle (degrees), offset (m), touches, drive seconds, expected stars
    public static TheoryData<string, float, float, int, double, int> Stops => new()
    {
        { "perfect stop", 0f, 0f, 0, 60, 3 },
        { "offset at the limit", 0f, OffsetLimit, 0, 60, 3 },
        { "offset past the limit", 0f, OffsetLimit + 0.05f, 0, 60, 2 },
        { "angle at the limit", AngleLimit, 0f, 0, 60, 3 },
        { "angle past the limit", AngleLimit + 0.5f, 0f, 0, 60, 2 },
        { "askew and off centre", AngleLimit + 3f, OffsetLimit + 0.3f, 0, 60, 1 },
        { "one touch", 0f, 0f, 1, 60, 2 },
        { "many touches cost one star", 0f, 0f, 9, 60, 2 },
        { "exactly at par", 0f, 0f, 0, Par, 3 },
        { "slow", 0f, 0f, 0, Par + 1, 2 },
        { "everything wrong still finishes with one", 30f, 1.5f, 4, Par * 3, 1 },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stop_in_a_bay_earns_three_stars_less_one_for_each_fault(string stop, float angle, float offset, int touches,
        double seconds, int stars)
    {
        Assert.True(stars == ParkingGrade.Stars(new ParkingStop(angle, offset, touches, seconds, Par)), stop);
    }

    // truck (x, z, heading degrees) against a bay at (10, 20) facing heading 90 degrees, whose axis runs along world x.
    [Theory]
    [InlineData(10f, 20f, 90f, 0f, 0f)]    // on the axis, facing along it
    [InlineData(4f, 20f, 90f, 0f, 0f)]     // short of the end, still on the axis: along the axis is no offset
    [InlineData(10f, 20.7f, 90f, 0f, 0.7f)] // sideways one way
    [InlineData(10f, 19.3f, 90f, 0f, 0.7f)] // and the other
    [InlineData(10f, 20f, 270f, 0f, 0f)]   // backed in
    [InlineData(10f, 20f, 95f, 5f, 0f)]
    [InlineData(10f, 20f, 85f, 5f, 0f)]
    [InlineData(10f, 20f, 262f, 8f, 0f)]   // backed in and askew
    [InlineData(10f, 20f, 180f, 90f, 0f)]  // across the bay
    public void The_alignment_is_the_angle_to_the_bays_axis_and_the_sideways_distance_from_it(float x, float z, float heading,
        float angle, float offset)
    {
        float Rad(float deg) => deg * MathF.PI / 180f;
        var (gotAngle, gotOffset) = ParkingGrade.Alignment(new Vector3(x, 0, z), Rad(heading), new Vector3(10, 0, 20), Rad(90));
        Assert.Equal(angle, gotAngle, 2);
        Assert.Equal(offset, gotOffset, 3);
    }

    [Fact]
    public void A_bays_heading_taken_from_its_rotation_gives_the_same_axis_as_the_plane_angle()
    {
        var bayRotation = GroundPlane.RotationOf(MathF.PI / 2);
        var (angle, offset) = ParkingGrade.Alignment(new Vector3(10, 0, 20.5f), MathF.PI / 2, new Vector3(10, 0, 20),
            GroundPlane.AngleOf(bayRotation));
        Assert.Equal(0f, angle, 2);
        Assert.Equal(0.5f, offset, 3);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "\u2605\u2606\u2606")]
    [InlineData(2, "\u2605\u2605\u2606")]
    [InlineData(3, "\u2605\u2605\u2605")]
    public void Stars_are_shown_filled_then_hollow_and_no_grade_shows_nothing(int stars, string text)
    {
        Assert.Equal(text, ParkingGrade.Text(stars));
    }

    [Fact]
    public void The_best_grade_of_a_level_is_kept_and_a_worse_one_never_replaces_it()
    {
        var store = new InMemoryPreferenceStore();
        Assert.Equal(0, BestGrades.Read(store, 3));

        Offer(store, 3, 2);
        Assert.Null(BestGrades.Raised(store, 3, 1));
        Assert.Null(BestGrades.Raised(store, 3, 2));
        Assert.Equal(2, BestGrades.Read(store, 3));
        Offer(store, 3, 3);
        Assert.Equal(3, store.GetInt("parkingStars3"));
        Assert.Equal(0, BestGrades.Read(store, 4));
        Assert.False(store.HasKey("levels3"));

        static void Offer(InMemoryPreferenceStore store, int level, int stars)
        {
            var raised = BestGrades.Raised(store, level, stars);
            Assert.NotNull(raised);
            store.SetInt(raised.Value.Key, raised.Value.Value);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(500)]
    public void A_saved_grade_out_of_range_counts_as_none(int saved)
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt(BestGrades.Key(2), saved);
        Assert.Equal(0, BestGrades.Read(store, 2));
    }
}
