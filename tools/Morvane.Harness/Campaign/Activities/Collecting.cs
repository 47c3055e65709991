/*
 * Collects rewards through the game's own panels, tapping and watching as a player would. Each
 * method first looks for something to take and otherwise returns without opening a panel. Press
 * brings the player to the field before it taps a button there.
 */
using static Morvane.Game.GameValues;

namespace Morvane.Harness;

/// <summary>Taking what is there to be taken: the calendar, offline earnings, mail, quests, buffs and the coin offer.</summary>
internal sealed class Collecting(Hands hands)
{
    public void TakeLoginReward()
    {
        // The pattern matches exactly one calendar; with none open there is nothing to do.
        if (hands.Player.FindAll<DailyLoginPanel>() is not [var calendar])
            return;

        hands.Tap(calendar.Receive);
        hands.Tap(calendar.Close);
    }

    public void TakeOffers()
    {
        if (Screen.OfflineButton.Active)
        {
            Press(Screen.OfflineButton);
            hands.Watch(hands.Player.Find<OfflineEarningsPanel>().Double);
        }

        if (Screen.CoinOfferButton.Active)
        {
            Press(Screen.CoinOfferButton);
            hands.Watch(hands.Player.Find<CoinOfferPanel>().Watch);
            hands.CloseReward();
        }
    }

    public void ReadMail()
    {
        if (!Screen.MailButton.Dot.Active)
            return;

        var inbox = MainScene.instance.Inbox;
        Press(Screen.MailButton);
        // The first row is read afresh after each tap, so the loop ends only once received mail
        // has left the list.
        while (inbox.Rows.FirstOrDefault() is { } post)
            hands.Tap(post.Receive);
        hands.Tap(inbox.Close);
    }

    public void ClaimQuests()
    {
        if (!Screen.QuestButton.Dot.Active)
            return;

        var panel = MainScene.instance.Quests;
        Press(Screen.QuestButton);
        // The filter is lazy, so a tab's dot is read when its turn comes, after earlier tabs were
        // claimed.
        foreach (var (tab, _) in panel.Tabs.Zip(panel.TabDots).Where(pair => pair.Second.Active))
        {
            hands.Tap(tab);
            // Cards are searched again after each claim, since a claim can change which ones are
            // ready.
            while (hands.Player.FindAll<QuestCard>(card => card.Claim is { Active: true, Interactable: true }) is [var card, ..])
                hands.Tap(card.Claim);
        }

        hands.Tap(panel.Close);
    }

    public void StartBuffs()
    {
        // The list is fixed before any buff starts; its numbers also index the panel's rows.
        var lapsed = Enumerable.Range(0, ADS_PASSIVE_SIZE).Where(buff => !Account.isPassiveEnabled(buff)).ToList();
        if (lapsed.Count == 0)
            return;

        var panel = MainScene.instance.Buffs;
        Press(Screen.BuffButton);
        lapsed.ForEach(buff => hands.Watch(panel.Rows[buff].Start));
        hands.Tap(panel.Close);
    }

    public void SpeedUp()
    {
        var hud = Stage.Hud;
        foreach (var button in new[] { hud.SpeedButton, hud.AutoButton }.Where(button => !button.IsOn))
            Press(button);
    }

    private void Press(Widget button)
    {
        hands.GoToField();
        hands.Tap(button);
    }
}
