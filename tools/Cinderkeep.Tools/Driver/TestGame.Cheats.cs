namespace Cinderkeep.Tools;

// The developers' console, worked by pointer and keyboard.
public sealed partial class TestGame
{
    /// <summary>Opens the console's panel, and gives the button of a command.</summary>
    public Node CheatButton(string command)
    {
        var panel = UIManager.Show<CheatUI>().Child("Bg");
        if (!panel.Active)
        {
            PressKey(Key.Q);
        }

        return panel.Subtree().First(node => node.Name == command);
    }

    /// <summary>Types the input, if there is one, clicks the command and closes the panel.</summary>
    public void Cheat(string command, string? input = null)
    {
        var button = CheatButton(command);
        if (input is not null)
        {
            Fill(button.Child("InputField"), input);
        }

        Click(button);
        PressKey(Key.Q);
    }

    public void Fill(Node field, string text)
    {
        Click(field);
        foreach (var _ in field.Get<TextField>().Value)
        {
            PressKey(Key.Backspace);
        }

        Type(text);
    }

    public void Pick(Node dropdown, int option)
    {
        Click(dropdown);
        Click(dropdown.Get<Dropdown>().Items.Descendants<Button>().ElementAt(option).Node);
    }
}
