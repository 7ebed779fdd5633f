/*
 * Setting Selected recolours every child from Theme, so each needs a Panel and a captioned Button.
 */
namespace Tamberlyn.Content.Screens.Kit;

/// <summary>Lights one of the buttons under it.</summary>
public sealed class TabBar : WidgetPart
{
    public int Selected
    {
        get;
        set
        {
            field = value;
            // An index without a child leaves all tabs quiet; tabs added later wait for the next
            // set.
            foreach ((int index, Transform tab) in Transform.Children.Index())
            {
                (Color face, Color writing) = Theme.Colors(index == value ? ButtonKind.Primary : ButtonKind.Quiet);
                tab.Object.Require<Panel>().Color = face;
                tab.Object.Require<Button>().Caption().Color = writing;
            }
        }
    }
}
