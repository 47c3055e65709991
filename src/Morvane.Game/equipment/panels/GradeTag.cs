namespace Morvane.Game;

/// <summary>A grade's letters on an ink chip, where their colour reads whatever lies beneath. As wide as the letters.</summary>
public sealed class GradeTag : Label
{
    private const float RimWidth = 1.2f;

    private Color mRim;

    public GradeTag(float fontSize)
    {
        Grows = Grow.Width;
        FontSize = fontSize;
        TextMargin = fontSize * 0.36f;
        Height = fontSize * 1.36f;
    }

    public GradeTag Show(int grade)
    {
        Text = EquipmentTexts.Grade(grade);
        mRim = EquipmentTexts.GradeColor(grade);
        return this;
    }

    protected override void Draw(Painter painter, Rect box, float opacity)
    {
        if (Text.Length == 0)
            return;

        var radius = box.Height / 3;
        painter.Box(box, mRim.Faded(opacity), radius);
        painter.Box(box.Inflated(-RimWidth), Theme.Ink.Faded(opacity), radius - RimWidth);
        base.Draw(painter, box, opacity);
    }
}
