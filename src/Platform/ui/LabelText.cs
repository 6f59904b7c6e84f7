namespace Cargoway.Platform.UI;

/// <summary>A button binding that writes a fixed text on a label (the outcome of a check that passed, say).</summary>
public sealed class LabelText : Scenes.Component
{
    public Label? Target;
    public string Text = "";

    public void Show()
    {
        if (Target is not null) Target.Text = Text;
    }
}
