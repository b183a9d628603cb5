using PilferLane.Engine.Rendering;
using PilferLane.Game.Core.Data;
using PilferLane.Game.Core.Events;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Support;

/// <summary>Arranging the shipped town so that nothing happens in it but what a test does.</summary>
internal static class QuietTown
{
    /// <summary>
    /// Plays until the bases are stocked, with an empty lane, opponents that stand still and money to spare.
    /// </summary>
    public static HeadlessGame Start(GameOptions? options = null)
    {
        var game = new HeadlessGame(options ?? GameOptions.Alone);
        game.Spawner.StopAutoSpawn();
        foreach (var opponent in game.Manager.Opponents)
        {
            opponent.Enabled = false;
            opponent.Agent.ClearPath();
        }

        game.RunUntil(() => game.Manager.AreBasesStocked);
        game.Data.SetCurrentMoney(100_000);
        return game;
    }

    public static TradeableCharacterController Walker(this HeadlessGame game, string id = "nibbet") =>
        game.Spawner.SpawnCharacter(game.Content.Characters[id])!;

    public static TradeableCharacterController Buy(this HeadlessGame game)
    {
        var toy = game.Walker();
        game.Manager.OnBuyTradeableCharacter(toy);
        return toy;
    }

    public static void Sell(this TradeableCharacterController toy) => toy.PostEvent(EventID.OnCharacterSell, toy);

    public static void FillUp(this HeadlessGame game, HomeBaseManager home) => game.FillUp(home, () => "nibbet");

    /// <summary>Gives the player the toys that a rebirth asks for, and twice its money.</summary>
    public static void QualifyFor(this HeadlessGame game, SORebirthLevelData level)
    {
        game.Data.SetCurrentMoney(level.requiredCash * 2);
        foreach (var toy in level.requiredCharacter)
            game.Stock(game.PlayerBase, toy.characterID);
    }

    public static float Alpha(this ModelRenderer model) => model.Materials[0].Paint.Color.A;

    public static float Alpha(this TradeableCharacterController toy) =>
        toy.Animator!.Object.Get<ModelRenderer>()!.Alpha();

    public static int Reserved(this HomeBaseManager home) => home.floors.Sum(floor => floor.incomingCharacters.Count);

    public static string Notice(this HeadlessGame game) => game.Hud.NotificationText!.Text;

    public static void Teleport(this HeadlessGame game, Vector3 position)
    {
        game.Player.Transform.Position = position;
        game.RunFrames(3);
    }
}
