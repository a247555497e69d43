namespace KilnEngine;

/// <summary>One option of a dropdown: a text and an image, either of which may be absent.</summary>
public class DropdownOption
{
    public DropdownOption() { }

    public DropdownOption(string? text) => Text = text;

    public DropdownOption(Sprite? image) => Image = image;

    public DropdownOption(string? text, Sprite? image)
    {
        Text = text;
        Image = image;
    }

    public string? Text { get; set; }

    public Sprite? Image { get; set; }
}
