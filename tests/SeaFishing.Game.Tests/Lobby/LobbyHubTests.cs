/*
 * Checks the lobby's main screen: the star display, the button sounds and the scenes the buttons
 * lead to, and what shows before the tutorial is done. Star tests change the user record through
 * ReloadLobby and read the images back with Fills, which joins their fill amounts into one string.
 * The tutorial state needs a different constructor argument, so it has a class of its own.
 */
namespace SeaFishing.Game.Tests.Lobby;

public sealed class LobbyHubTests : LobbyTest
{
    /// <summary>
    /// Grades 1 to 3, 4 to 6 and 7 to 9 use groups 0, 1 and 2, with three, four and five slots.
    /// Stars fill the slots from the left: 4.5 stars at grade 8 give four full slots and a half.
    /// </summary>
    [Theory]
    [InlineData(8, 4.5f, 2, "1 1 1 1 0.5")]
    [InlineData(9, 5f, 2, "1 1 1 1 1")]
    [InlineData(2, 0.5f, 0, "0.5 0 0")]
    [InlineData(5, 3f, 1, "1 1 1 0")]
    [InlineData(3, 2.5f, 0, "1 1 0.5")]
    [InlineData(1, 0f, 0, "0 0 0")]
    public void The_grade_picks_its_star_group_in_both_blocks_and_the_stars_fill_its_slots(int grade, float stars, int group, string fills)
    {
        ReloadLobby(user => (user._grade, user._star) = (grade, stars));

        Assert.Equal(fills, Fills(Lobby, group, second: false));
        Assert.Equal(fills, Fills(Lobby, group, second: true));
        Assert.Equal([group], Enumerable.Range(0, 3).Where(index => Lobby._starObject[index].ActiveSelf));
        Assert.Equal([group], Enumerable.Range(0, 3).Where(index => Lobby._starObject2[index].ActiveSelf));
        Assert.Equal((grade.ToString(System.Globalization.CultureInfo.InvariantCulture), "mina"), (Lobby._gradeText.Text, Lobby._nameText2.Text));
    }

    [Fact]
    public void No_stars_leave_the_images_as_they_were()
    {
        ReloadLobby(user => (user._grade, user._star) = (2, 2f));
        // Changing the loaded data and calling CheckStar directly keeps the same images, so the
        // two full stars from the reload must survive.
        Lobby._userData._star = 0f;

        Lobby.CheckStar();

        Assert.Equal("1 1 0", Fills(Lobby, 0, second: false));
    }

    [Fact]
    public void The_buttons_lead_to_map_select_and_the_mail_and_the_others_only_sound()
    {
        Assert.Equal(
            ["1: mainClick", "2: mainClick", "5: mainClick", "6: ", "-1: "],
            [.. new[] { 1, 2, 5, 6, -1 }.Select(number => $"{number}: {SoundsOf(() => Lobby.ClickButton(number))}")]);
        // Checked before button 3 is pressed, so a scene change caused by one of the earlier
        // buttons would show up here.
        Assert.Equal(SceneNames.Lobby, Loop.Scenes.ActiveName);

        Game.Click("Mail button");
        Assert.Equal((false, true), (Lobby._mailCountObject.ActiveSelf, Lobby._mailUI.ActiveSelf));

        Lobby.ClickButton(3);
        Game.Step();
        Assert.Equal(SceneNames.MapSelect, Loop.Scenes.ActiveName);
    }

    [Fact]
    public void The_aquarium_button_opens_the_aquarium_at_once()
    {
        Game.Click("Aquarium button");
        Game.Step();

        Assert.Equal(SceneNames.Aquarium, Loop.Scenes.ActiveName);
    }

    /// <summary>
    /// The invariant culture keeps "0.5" from turning into "0,5" on machines with other settings.
    /// </summary>
    private static string Fills(Game.Meta.LobbyManager lobby, int group, bool second) => string.Join(' ', ((group, second) switch
    {
        (0, false) => lobby._1_3_starImages,
        (1, false) => lobby._4_6_starImages,
        (_, false) => lobby._7_9_starImages,
        (0, true) => lobby._1_3_starImages2,
        (1, true) => lobby._4_6_starImages2,
        _ => lobby._7_9_starImages2,
    }).Select(star => star.FillAmount.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}

/// <summary>
/// Passing false skips the base constructor's reload, so the test sees the lobby as first entered
/// from the start button.
/// </summary>
public sealed class LobbyTutorialTests() : LobbyTest(tutorialIsDone: false)
{
    [Fact]
    public void Before_the_tutorial_is_done_the_lobby_shows_its_overlay_and_one_mail_and_fills_nothing_else()
    {
        Assert.Equal((true, true, "1"), (Lobby._tutorialUI.ActiveSelf, Lobby._mailCountObject.ActiveSelf, Lobby._mailCountText.Text));
        Assert.Equal(("", "", ""), (Lobby._nameText.Text, Lobby._gradeText.Text, Lobby._nameText2.Text));
        Assert.Null(Profile._userData);
        Assert.True(Game.Driver.Shows("200,000"));
    }
}
