/*
 * Checks that Fonts.Missing returns null when the needed families are there, and otherwise a
 * sentence naming the alternatives and the packages to install.
 */
namespace Rosin.Widgets.Tests;

public sealed class FontTests
{
    [Theory]
    [InlineData("Inter NanumGothic", true, null)]
    [InlineData("DejaVu Sans", false, null)]
    [InlineData("DejaVu Sans", true, "NanumBarunGothic or NanumGothic")]
    [InlineData("NanumGothic", true, "Inter or Segoe UI")]
    [InlineData("", true, "Inter or Segoe UI or Helvetica Neue or Noto Sans or DejaVu Sans, and NanumBarunGothic")]
    public void Missing_fonts_are_named_with_how_to_get_them(string installed, bool needsHangul, string? named)
    {
        // A family counts as installed if its name occurs in the row's string, so an empty string
        // has none and both groups are named.
        string? sentence = Fonts.Missing(family => installed.Contains(family, StringComparison.Ordinal), needsHangul);

        if (named == null)
        {
            Assert.Null(sentence);
        }
        else
        {
            Assert.Contains(named, sentence, StringComparison.Ordinal);
            Assert.Contains("fonts-inter fonts-nanum", sentence, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Asks about the real machine, so it fails wherever those fonts are not installed.
    /// </summary>
    [Fact]
    public void This_machine_has_the_fonts_the_game_needs() => Assert.Null(Fonts.Missing(needsHangul: true));
}
