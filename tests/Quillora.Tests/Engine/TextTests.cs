using Quillora.Engine;

namespace Quillora.Tests.Engine;

public sealed class TextTests
{
    [Theory]
    [InlineData("שלום", 'ש')]
    [InlineData("مرحبا", 'م')]
    [InlineData("ნინო", 'ნ')]
    public void Letters_that_the_games_font_lacks_are_drawn_with_a_system_font_that_has_them(string name, char letter)
    {
        var label = new Label(name);
        var placeholder = new Label(new string('◦', name.Length));

        // Without such a font the name keeps its length in placeholders; with one, its own letters stand.
        if (SystemFonts.For(letter, bold: true) is null)
            Assert.Equal(placeholder.Measure(float.MaxValue), label.Measure(float.MaxValue));
        else
            Assert.NotEqual(placeholder.Measure(float.MaxValue), label.Measure(float.MaxValue));
    }
}
