namespace Morvane.Harness;

/// <summary>Short cuts through a battle, for whoever is not concerned with how a stage is entered or won.</summary>
public static class BattleSteps
{
    extension(Player player)
    {
        /// <summary>The living enemies that can be hurt, oldest first.</summary>
        public List<Enemy> Enemies() =>
            [.. player.Runtime.FindAllTagged(Enemy.TagName).OfType<Enemy>().Where(enemy => enemy.Health is not null)];

        /// <summary>Goes to any stage, past its gates and keys, and waits until it is built.</summary>
        public void EnterStage(int category, int stageNo)
        {
            Stage.BeginDungeonRun(category, stageNo);
            player.WaitUntil(() => Stage.mStageStep != GameValues.GAME_STEP_FINISH);
        }

        /// <summary>Takes every enemy off the field uncounted, and keeps the stage from sending more.</summary>
        public void StopStage()
        {
            Stage.Enabled = false;
            var speed = Time.Scale;
            Time.Scale = 0;
            player.Runtime.FindAllTagged(Enemy.TagName).ForEach(enemy => enemy.Destroy());
            player.Step();
            Time.Scale = speed;
        }

        /// <summary>Kills every mortal enemy as it appears, until a condition holds.</summary>
        public void KillUntil(Func<bool> condition, double seconds = 300) => player.WaitUntil(() =>
        {
            if (condition())
                return true;
            foreach (var enemy in player.Enemies().Where(enemy => enemy.Template.Role != EnemyRole.Undying))
                enemy.TakeHit(enemy.Health?.maxHealth ?? 0, GameValues.CRITICAL_ATTACK_0);
            return false;
        }, seconds);
    }
}
