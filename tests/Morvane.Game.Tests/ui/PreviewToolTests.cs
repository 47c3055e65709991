/*
 * The skin preview and the screen switcher are small tool scenes, tested here apart from the main
 * game. One test draws the preview without a window and compares hashes of the pictures, while the
 * others use a player that taps, chooses from lists and presses keys. They then read the state of
 * the characters, levels and screens.
 */
using System.Security.Cryptography;

namespace Morvane.Game.Tests;

public sealed class PreviewToolTests
{
    [Fact]
    public void EveryChoiceOfTheThreeListsShowsSomethingDifferent()
    {
        using var host = new HeadlessHost();
        host.Runtime.LoadScene(new SkinPreviewScene());
        host.Step(2);
        var panel = host.Runtime.Root.Descendants().OfType<SkinPreviewPanel>().Single();
        var tool = host.Runtime.Find<UI_Manager>()!;
        // The panel is hidden so that a picture differs by the characters alone and not by the
        // text of the chosen entry. The handlers are therefore called directly.
        panel.Active = false;

        Assert.Distinct(Looks(panel.weapon_dropdown, tool.waepon_dropdownValueChangedHandler, seconds: 0));
        Assert.Distinct(Looks(panel.emoji_dropdown, tool.emoji_dropdownValueChangedHandler, seconds: 0));
        // An animation needs some time to run before its pose can be told from the others; weapons
        // and emojis show at once.
        Assert.Distinct(Looks(panel.animation_dropdown, tool.animation_dropdownValueChangedHandler, seconds: 0.45));
        Assert.Empty(host.Runtime.Shared<MissingSprites>());

        // Equal pixels give equal hashes, so two choices that look the same make Assert.Distinct
        // fail.
        List<string> Looks(DropDown list, Action<DropDown> apply, double seconds) => [.. list.Options.Select((_, choice) =>
        {
            list.Value = choice;
            apply(list);
            host.Wait(seconds);
            using var picture = host.Picture(scale: 0.25f);
            return Convert.ToHexString(SHA256.HashData(picture.GetPixelSpan()));
        })];
    }

    [Fact]
    public void EachLevelRemembersItsWeaponAndAnimation()
    {
        using var player = Player.InTool(new SkinPreviewScene());
        var (panel, stage) = (player.Find<SkinPreviewPanel>(), player.Find<SkinPreviewStage>());
        player.Choose(panel.weapon_dropdown, "Oni_Archer_Weapon");
        player.Choose(panel.animation_dropdown, "Stun");

        // The button bears the name of the current level and moves on to the next, so tapping "1
        // Level" shows the second one.
        player.Tap("1 Level");
        Assert.Equal([false, true, false], stage.Level_Object.Select(level => level.Active));
        Assert.All(stage.MORVANE_list, character => Assert.Null(character.GetAttachment("Weapon")));
        Assert.Equal("Idle_1", stage.MORVANE_list[10].Clip);

        player.Tap("2 Level");
        player.Tap("3 Level");
        // Three taps lead round to the first level, which must put its weapon and animation back
        // on the characters.
        Assert.True(player.Sees("1 Level"));
        Assert.Equal(("Oni_Archer_Weapon", "Stun"), (stage.MORVANE_list[0].GetAttachment("Weapon"), stage.MORVANE_list[0].Clip));
    }

    [Fact]
    public void WingsGoOnlyToTheCharactersThatCanWearThem()
    {
        using var player = Player.InTool(new SkinPreviewScene());
        var (toggle, characters) = (player.Find<SkinPreviewPanel>().wing_toggle, player.Find<SkinPreviewStage>().MORVANE_list);
        int[] Wearing(string slot) => [.. Enumerable.Range(0, characters.Count).Where(i => characters[i].GetAttachment(slot) == slot)];

        player.Tap(toggle);
        // Range takes a start and a count, so this means characters 10 to 29 without 18. An
        // attachment bears the name of its slot, which is what Wearing compares.
        Assert.Equal(Enumerable.Range(10, 20).Except([18]), Wearing("Back_2"));
        Assert.Equal([20, 27, 29], Wearing("Back_3"));

        player.Tap(toggle);
        Assert.Empty(Wearing("Back_2").Concat(Wearing("Back_3")));
    }

    [Fact]
    public void TheSwitcherShowsOneScreenAndAnswersItsTwoKeys()
    {
        using var player = Player.InTool(new ScreenSwitcherScene());
        var menu = player.Find<MenuManager>();
        player.Tap("Start");
        player.Wait(0.5);
        player.Tap("Shop");
        player.Wait(0.5);
        Assert.Equal([menu.ShopScreen], menu.Screens.Where(screen => screen.Active));

        var window = player.Find<FittedWindow>();
        // The window has had half a second to reach full size, so a scale below 1 one step later
        // shows that the key started it afresh.
        player.Runtime.Input.PressLetter('r');
        player.Step();
        Assert.True(window.IsActiveInTree && window.Scale.X < 1, "The window pops in again.");

        player.Back();
        Assert.Equal([menu.mainMenuScreen], menu.Screens.Where(screen => screen.Active));
    }
}
