using System.Globalization;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Game;

/// <summary>
/// On the completion panel: when it opens after a stop in a bay, shows the stars beside the reward with what
/// earned them. The completion keeps the level's best grade (see Player.CompletionTail). A finish with no graded
/// stop leaves both lines empty.
/// </summary>
public sealed class ParkingGradePanel : Component
{
    public Label? Stars;
    public Label? Details;

    private ParkingStop? _stop;

    /// <summary>The stars of the stop graded when the panel last opened; 0 after a finish with no graded stop.</summary>
    public int GradedStars => _stop is { } stop ? ParkingGrade.Stars(stop) : 0;

    /// <summary>The stop the panel grades the next time it opens.</summary>
    public void Record(ParkingStop stop) => _stop = stop;

    protected override void OnActivated()
    {
        if (_stop is not { } stop)
        {
            SetTexts("", "");
            return;
        }
        int stars = ParkingGrade.Stars(stop);
        SetTexts(ParkingGrade.Text(stars), Describe(stop));
    }

    private void SetTexts(string stars, string details)
    {
        if (Stars is not null) Stars.Text = stars;
        if (Details is not null) Details.Text = details;
    }

    private static string Describe(ParkingStop stop)
    {
        var c = CultureInfo.InvariantCulture;
        string touches = stop.Touches == 1 ? "1 touch" : string.Format(c, "{0} touches", stop.Touches);
        return string.Format(c, "{0:0}\u00b0 askew, {1:0.0} m off centre, {2}, {3} (par {4})",
            stop.AngleDegrees, stop.OffsetMetres, touches, Clock(stop.DriveSeconds), Clock(stop.ParSeconds));
    }

    private static string Clock(double seconds)
    {
        int whole = (int)Math.Round(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
    }
}
