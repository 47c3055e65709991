namespace Morvane.Harness;

/// <summary>The taps on the main screen's own buttons.</summary>
public static class MenuSteps
{
    extension(Player player)
    {
        /// <summary>Taps a page's button in the bottom menu, which opens the page or closes it.</summary>
        public T TapMenu<T>(T page)
            where T : Widget
        {
            player.Tap(Screen.Menu.ButtonOf(page));
            return page;
        }

        /// <summary>Opens a page of the bottom menu, unless it is open.</summary>
        public T OpenPage<T>(T page)
            where T : Widget => page.Active ? page : player.TapMenu(page);

        public SettingsPanel OpenSettings()
        {
            player.Tap(Screen.TopBar.Settings);
            return player.Find<SettingsPanel>();
        }

        /// <summary>Types a code into the coupon panel of the settings and sends it.</summary>
        public void RedeemCoupon(string code)
        {
            player.Tap(player.OpenSettings().Coupon);
            var panel = player.Find<CouponPanel>();
            player.Type(panel.Code, code);
            player.Tap(panel.Redeem);
        }

        public void OpenQuests(int questType)
        {
            player.Tap(Screen.QuestButton);
            player.Tap(MainScene.instance.Quests.Tabs[questType]);
        }

        /// <summary>Opens the quests on the tab that has this one.</summary>
        public QuestCard OpenQuest(QuestInfo quest)
        {
            player.OpenQuests(quest.QuestType);
            return player.Find<QuestCard>(card => card.Quest == quest);
        }

        /// <summary>Claims the finished mission and closes its reward.</summary>
        public void ClaimMission()
        {
            player.Tap(Screen.MissionBar.Claim);
            player.Tap(player.Find<ClearRewardPanel>().Close);
        }

        /// <summary>Takes the day's gift from the open calendar, and closes that.</summary>
        public void TakeDailyGift()
        {
            var calendar = player.Find<DailyLoginPanel>();
            player.Tap(calendar.Receive);
            player.Tap(calendar.Close);
        }
    }
}
