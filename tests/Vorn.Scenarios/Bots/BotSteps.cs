/*
 * Lets a test hurt one bot in another's name: the damage goes straight to the victim's health,
 * with no shot fired, and carries the shooter's actor and view ID for the credit.
 */
namespace Vorn.Scenarios;

internal static class BotSteps
{
    extension(kv_AIShooterAgent bot)
    {
        /// <summary>Hurts the bot as a shot of <paramref name="shooter"/>'s would.</summary>
        public void Take(int damage, kv_AIShooterAgent shooter) =>
            bot.AIHealth.DoDamage(
                new DamageData
                {
                    Damage = damage,
                    Cause = DamageCause.Bot,
                    VornActor = shooter.BotVornActor,
                    ActorViewID = shooter.References.NetworkView.ViewId,
                }
            );
    }
}
