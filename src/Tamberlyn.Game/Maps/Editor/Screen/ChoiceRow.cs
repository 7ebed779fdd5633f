namespace Tamberlyn.Game.Maps.Editor.Screen;

/// <summary>Buttons of which at most one is shown as chosen.</summary>
/// <param name="buttons">In the order of what they stand for.</param>
/// <param name="look">Gives one of them its chosen or its plain colours.</param>
public sealed class ChoiceRow(IReadOnlyList<Button> buttons, Action<Button, bool> look)
{
    public IReadOnlyList<Button> Buttons => buttons;

    public void Highlight(int index)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            look(buttons[i], i == index);
        }
    }
}
