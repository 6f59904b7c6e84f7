using Cargoway.Platform.Scenes;
using Cargoway.Platform.UI;

namespace Cargoway.Game;

/// <summary>
/// The best parking grade of each level, written on its button whenever the level selection is shown.
/// Element i is the stars label on the button of the level index i.
/// </summary>
public sealed class BestGradeBadges : Component
{
    public List<Label> Stars = new();

    protected override void OnActivated()
    {
        var store = Engine.Services.Prefs;
        for (int i = 0; i < Stars.Count; i++)
            Stars[i].Text = ParkingGrade.Text(BestGrades.Read(store, i));
    }
}
