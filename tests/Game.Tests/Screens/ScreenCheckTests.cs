using Game.Tests.Support;
using Xunit.Abstractions;

namespace Game.Tests.Screens;

/// <summary>What a player sees on every screen in every language, read from the UI tree as it is drawn.</summary>
public sealed class ScreenCheckTests(ScreenTour tour, ITestOutputHelper output) : IClassFixture<ScreenTour>
{
    // Below this share of the largest language's size a caption reads as a different, smaller text. A little above two
    // thirds: titles shrunk to 0.70 and 0.73 of the others already read as much smaller.
    const float SmallestShare = 0.75f;

    void NoFaults(ScreenTour.Kind kind)
    {
        output.WriteLine($"{tour.Seen.Count} screens in {tour.Took.TotalSeconds:F1} s");
        var faults = tour.Faults[kind];
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_text_fits_its_rectangle_and_leaves_its_button_a_margin() => NoFaults(ScreenTour.Kind.Fit);

    [Fact]
    public void Every_tappable_button_lies_on_the_screen_and_apart_from_the_others() => NoFaults(ScreenTour.Kind.Buttons);

    [Fact]
    public void A_tip_or_dialog_over_a_window_takes_the_tap_at_its_centre() => NoFaults(ScreenTour.Kind.OnTop);

    [Fact]
    public void Every_button_the_tour_taps_takes_the_tap_at_its_centre() => NoFaults(ScreenTour.Kind.Taps);

    [Fact]
    public void Reopening_the_shop_shows_the_same_nodes() => NoFaults(ScreenTour.Kind.Reopen);

    [Fact]
    public void No_label_shows_a_language_key_or_another_languages_text() => NoFaults(ScreenTour.Kind.Language);

    [Fact]
    public void No_language_draws_a_caption_much_smaller_than_the_largest_language()
    {
        var faults = new List<string>();
        foreach (var ((screen, node), byLang) in tour.Sizes)
        {
            if (byLang.Count < 2) continue;
            var (largest, size) = byLang.MaxBy(p => p.Value);
            foreach (var (lang, drawn) in byLang)
                if (drawn < SmallestShare * size)
                    faults.Add($"{screen} [{lang}]: {node} drawn at {drawn:F1} px, {largest} at {size:F1} px");
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults));
    }

    static readonly string[] Screens =
    [
        "main layer", "settings", "language list", "shop, opening 3", "wheel", "wheel, turning", "won settlement",
        "lost settlement", "trial offer", "keep offer", "new skin", "tip over the shop (locked skin)",
        "confirm dialog over the shop", "debug 详情", "debug Console", "debug Settings", "debug Page_Table", "debug node info",
    ];

    [Fact]
    public void The_tour_sees_every_screen_in_every_language()
    {
        foreach (string lang in MyNotifyLanguage.lLanguages)
            foreach (string screen in Screens)
                Assert.Contains($"{screen} [{lang}]", tour.Seen);
    }
}
