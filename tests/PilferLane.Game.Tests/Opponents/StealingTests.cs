/*
 * Plays thefts from the player's base in a headless game and checks who holds the toy, what the
 * news and the notice say, and what remains when a theft ends early. A test usually stocks the
 * player's base, moves an opponent in through the shared duel, and runs frames until the thief
 * carries a toy. It then lets the thief get home or interrupts the carry. The constructor's
 * listener gathers the news of each theft in one list that the tests read or clear, and
 * AssertNoTrace is the closing check that toy and thief are back to normal.
 */
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Timing;
using PilferLane.Engine.UI;
using PilferLane.Game.Core.Events;
using PilferLane.Game.Opponents;
using PilferLane.Game.Opponents.Leaves;
using PilferLane.Game.Screens;
using PilferLane.Game.Tests.Support;
using PilferLane.Game.World;
using PilferLane.Harness;

namespace PilferLane.Game.Tests.Opponents;

/// <summary>Opponents robbing the player.</summary>
public sealed class StealingTests : IDisposable
{
    /// <summary>How long a notice lasts, and the end of it in which it fades out, in seconds of game time.</summary>
    private const double NoticeSeconds = 1.9;
    /// <summary>
    /// Leaves 1.9 - 0.45 = 1.45 seconds in which the notice has to show at full strength.
    /// </summary>
    private const double FadingSeconds = 0.45;

    private readonly Duel duel = new();
    private readonly List<StolenInformation> news = [];

    /// <summary>
    /// Field initialisers run before the constructor's body, so the duel and its game already exist
    /// when this listener registers.
    /// </summary>
    public StealingTests() => EventDispatcher.Ins.RegisterListener(
        EventID.OnStolenInformation, payload => news.Add((StolenInformation)payload!));

    private HeadlessGame Game => duel.Game;

    /// <summary>
    /// In the base's own coordinates positive z lies in front of the door and negative z inside, so
    /// this point is two units out.
    /// </summary>
    private Vector3 OutsideTheDoor => Game.PlayerBase.Transform.ToWorld(new Vector3(0, 0, 2));

    public void Dispose() => duel.Dispose();

    [Fact]
    public void A_thief_carries_the_dearest_toy_home_and_the_news_names_it_whoever_touched_the_toy_last()
    {
        Game.Stock(Game.PlayerBase, "nibbet");
        var toy = Game.Stock(Game.PlayerBase, "clank");
        var slot = toy.CharacterSlotController!;
        // Standing on the toy makes the player the one who touched it, which must change neither
        // the thief's choice nor the name in the news.
        Game.Player.Transform.Position = toy.Transform.Position;
        var thief = duel.MoveIn(Duel.Thief, OutsideTheDoor);

        // At each piece of news: whether the player's slot still holds the toy, and whether the thief's base has it.
        List<(bool, bool)> places = [];
        // Slot and base are read while the event is being posted, because after the run they would
        // show only the final state.
        EventDispatcher.Ins.RegisterListener(EventID.OnStolenInformation, _ =>
            places.Add((slot.isOccupied, thief.HomeBaseManager!.GetCharacters().Contains(toy))));

        Game.RunUntil(() => thief.CarriedToy != null, 60);
        Assert.Same(toy, thief.CarriedToy);
        Assert.True(toy.isStolen);
        Assert.Equal($"Your Baron Clank has been stolen by {thief.CharacterName}!", Game.Hud.NotificationText!.Text);
        // During the carry the real toy stays listed in the player's base at half opacity, and
        // what the thief holds is a separate copy at full opacity. The toy changes bases only when
        // the thief gets home.
        Assert.Equal(0.5f, toy.Alpha());
        Assert.Equal(1, CarriedCopy(thief)!.Alpha());
        Assert.Contains(toy, Game.PlayerBase.GetCharacters());

        Game.RunSeconds(0.5);
        var copy = CarriedCopy(thief)!;
        // Converts the upper corner of the copy's model to world space, so the name is compared
        // with the top of the carried toy wherever the thief has got to.
        Assert.True(thief.nameText.Transform.Position.Y > copy.Transform.ToWorld(copy.Model.Max).Y);

        // Waits until the slot has earned something. Otherwise the zero income checked at the end
        // would not show that the theft wiped it, nor the unchanged money that it was not paid
        // out.
        Game.RunUntil(() => slot.income > 0, 2);
        float money = Game.Money;
        Game.RunUntil(() => thief.CarriedToy == null, 120);
        Game.RunFrame();
        Assert.Equal([toy], thief.HomeBaseManager!.GetCharacters());
        Assert.DoesNotContain(toy, Game.PlayerBase.GetCharacters());
        Assert.Same(thief, toy.characterIdentity);
        Assert.Equal([new(true, Game.Player.CharacterName, thief), new(false, Game.Player.CharacterName, thief)], news);
        // The first news comes with the toy still in its slot. The second comes when the slot is
        // already free but the thief's base does not list the toy yet, hence false twice; a
        // listener must not expect to find the toy there.
        Assert.Equal([(true, false), (false, false)], places);
        Assert.Equal((false, 0f, money), (slot.isOccupied, slot.income, Game.Money));
        AssertNoTrace(thief, toy);
    }

    [Fact]
    public void The_dearest_toy_is_chosen_before_a_nearer_one_then_the_nearest_of_equals_and_none_out_of_reach()
    {
        var dear = Game.Stock(Game.PlayerBase, "clank");
        Game.Stock(Game.PlayerBase, "nibbet");
        var near = Game.Stock(Game.PlayerBase, "nibbet");
        var thief = duel.MoveIn(Duel.Thief, near.Transform.ToWorld(Vector3.UnitZ * 3));
        Assert.True(dear.CharacterData.GetReSellPrice() > near.CharacterData.GetReSellPrice());
        Assert.True(thief.Transform.DistanceTo(dear.Transform) > thief.Transform.DistanceTo(near.Transform));

        // Asks the node directly, with the reach as its second argument, so that no walking
        // changes the distances between the questions.
        Assert.Same(dear, new StealCharacterNode(thief, 20).FindCharacterToSteal());
        // Marking the dear toy as stolen takes it out of the choice. The two nibbets left are the
        // same toy at the same price, so distance decides between them.
        dear.OnCharacterStolen(true, Game.Player);
        Assert.Same(near, new StealCharacterNode(thief, 20).FindCharacterToSteal());
        // The thief was placed three units from the nearest toy, so a reach of 2.5 finds nothing
        // and the answer is null.
        Assert.Null(new StealCharacterNode(thief, 2.5f).FindCharacterToSteal());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Selling_a_toy_that_is_approached_or_carried_ends_the_theft_without_a_trace(bool carried, bool byRebirth)
    {
        var toy = Game.Stock(Game.PlayerBase, "clank");
        var thief = duel.MoveIn(Duel.Thief, OutsideTheDoor);
        // The uncarried case stops while the thief is still on its way, as soon as it is within
        // 2.5 units of the toy.
        Game.RunUntil(() => carried ? thief.CarriedToy != null : thief.Transform.DistanceTo(toy.Transform) < 2.5f, 60);

        if (byRebirth)
            BeReborn();
        else
            EventDispatcher.Ins.PostEvent(EventID.OnCharacterSell, toy);
        // Drops the news of the theft that was under way. A piece with isStolen set that arrives
        // in the next 20 seconds would mean that the sold toy was taken after all.
        news.Clear();
        Game.RunSeconds(20);

        Assert.Contains(toy, Game.Spawner.Pooled);
        Assert.Equal(0, thief.HomeBaseManager!.TotalCharacters);
        Assert.DoesNotContain(news, item => item.isStolen);
        AssertNoTrace(thief, toy);
    }

    [Theory]
    [InlineData("full base")]
    [InlineData("hit")]
    public void An_interrupted_carry_leaves_the_toy_with_the_player(string interruption)
    {
        var toy = Game.Stock(Game.PlayerBase, "nibbet");
        var thief = duel.MoveIn(Duel.Thief, OutsideTheDoor);
        Game.RunUntil(() => thief.CarriedToy != null, 60);

        // A hit knocks the thief down, and a full base leaves no slot for the toy to go to. Either
        // must end the carry within two seconds.
        if (interruption == "hit")
            thief.TakeDamage(Game.Player.Transform.Position, 70);
        else
            Game.FillUp(thief.HomeBaseManager!);
        Game.RunSeconds(2);

        Assert.Equal([toy], Game.PlayerBase.GetCharacters());
        AssertNoTrace(thief, toy);
    }

    [Theory]
    [InlineData("locked door")]
    [InlineData("dull")]
    [InlineData("down")]
    public void Nothing_is_picked_up_through_a_locked_door_by_a_dull_opponent_or_by_one_who_is_down(string reason)
    {
        Game.FillUp(Game.PlayerBase);
        bool isLocked = reason == "locked door";
        HomeBaseManager.SetFloorDoorState(Game.PlayerBase.Floors[0], isLocked);
        // Behind the locked door the opponent starts outside. In the other cases it starts right
        // at a toy, so that distance cannot be what keeps it from stealing.
        var place = isLocked ? OutsideTheDoor : Game.PlayerBase.GetCharacters()[0].Transform.Position;
        var opponent = duel.MoveIn(reason == "dull" ? Duel.Stroller : Duel.Thief, place);
        if (reason == "down")
            opponent.TakeDamage(Vector3.Zero, 0);

        // The case of lying down gets only three seconds, because the opponent is free to steal
        // once it is up again. The others get 30 seconds in which to try.
        Game.RunSeconds(reason == "down" ? 3 : 30);

        Assert.Empty(news);
    }

    [Fact]
    public void A_thief_shut_in_by_the_lock_lets_go_of_the_toy_and_is_put_out_on_the_doorstep()
    {
        Game.FillUp(Game.PlayerBase);
        var floor = Game.PlayerBase.Floors[0];
        Game.Player.Transform.Position = floor.floorTransform.Position;
        var thief = duel.MoveIn(Duel.Thief, OutsideTheDoor);
        Game.RunUntil(() => thief.CarriedToy != null, 60);
        var toy = thief.CarriedToy!;
        int stocked = Game.PlayerBase.TotalCharacters;
        // Makes sure that the thief is well inside before the door locks, or being found outside
        // afterwards would prove nothing.
        Assert.True(Game.PlayerBase.Transform.ToLocal(thief.Transform.Position).Z < -1);

        new Errands(Game).Lock(floor);
        Assert.False(floor.IsDoorUnlocked);
        Game.RunFrame();

        Assert.Contains(toy, Game.PlayerBase.GetCharacters());
        AssertNoTrace(thief, toy);
        Assert.True(Game.PlayerBase.Transform.ToLocal(thief.Transform.Position).Z > 0);
        // Being in front of the door is not enough: the spot must also be connected to the thief's
        // own base, or the thief would be stranded there.
        Assert.True(thief.Agent.CanReach(thief.BaseAddress!.Position));

        Game.RunUntil(() => floor.IsDoorUnlocked, 60);
        Assert.Equal(stocked, Game.PlayerBase.TotalCharacters);
        // Skip(1) leaves nothing when there were no thefts or just one, so this allows the first
        // theft and forbids a second while the door was locked.
        Assert.Empty(news.Where(item => item.isStolen).Skip(1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_news_of_a_theft_is_seen_over_open_screens_for_its_whole_time(bool isPausedOnTop)
    {
        var toy = Game.Stock(Game.PlayerBase, "clank");
        var shop = Game.Open<UIShop>(Game.Hud.shopBtn);
        var thief = duel.MoveIn(Duel.Thief, OutsideTheDoor);
        Game.RunUntil(() => thief.CarriedToy != null, 60);
        // Taken in game time, which stands still during a pause, so the durations measured from
        // here hold with and without the rebirth screen.
        double stolenAt = GameTime.Now;
        Assert.Equal($"Your Baron Clank has been stolen by {thief.CharacterName}!", Game.Notice());

        // The rebirth screen stops the game, which holds the notice where it is until the screen closes.
        if (isPausedOnTop)
        {
            Game.Click(shop.closeBtn);
            var rebirth = Game.Open<UIRebirth>(Game.Hud.rebirthBtn);
            // At 60 frames a second this is ten seconds, far more than the 1.9 that the notice
            // would last if its clock ran on.
            for (int frame = 0; frame < 600; frame++)
            {
                Game.RunFrame();
                Assert.True(IsNoticeSeen(), $"The notice was not seen {frame} frames into the pause.");
            }

            Game.Click(rebirth.closeBtn);
        }

        while (GameTime.Now - stolenAt < NoticeSeconds - FadingSeconds)
        {
            Assert.True(IsNoticeSeen(), $"The notice was not seen {GameTime.Now - stolenAt:F2} s after the theft.");
            Game.RunFrame();
        }

        Game.RunUntil(() => Game.Hud.NotificationText!.Alpha == 0, 1);
        // Holds the whole life of the notice to 1.9 seconds, give or take 0.05, so a notice that
        // goes too early fails as well as one that lingers.
        Assert.Equal(NoticeSeconds, GameTime.Now - stolenAt, 0.05);
    }

    private void BeReborn()
    {
        // The conditions of the level are met first, so that the button takes effect. The screen
        // must be closed at the end, because it stops the game and the thief would not move any
        // more.
        Game.QualifyFor(Game.Content.RebirthLevels[1]);
        var screen = Game.Open<UIRebirth>(Game.Hud.rebirthBtn);
        Game.Click(screen.rebirthBtn);
        Game.Click(screen.closeBtn);
    }

    /// <summary>
    /// Whether the notice shows at full strength with nothing drawn over it. Its own quads are those that are gone
    /// when it is made clear, and nothing that comes after them in the order of drawing may reach into it.
    /// </summary>
    private bool IsNoticeSeen()
    {
        var line = Game.Hud.NotificationText!;
        var area = line.Transform.Parent!.Object.Get<ScreenRect>()!;
        var bounds = Game.BoundsOf(line);
        // ToArray keeps the quads of this drawing apart from those of the next one, with which
        // they are compared.
        var shown = Game.Host.UI.BuildDrawList().Quads.ToArray();
        area.Opacity = 0;
        var unseen = Game.Host.UI.BuildDrawList().Quads.ToArray();
        // Puts the opacity back before returning, since callers go on running frames and ask
        // again.
        area.Opacity = 1;

        // Both lists agree up to the notice's first quad. With 100 quads shown, 95 without the
        // notice and the first difference at 60, the notice owns quads 60 to 64, and what is drawn
        // over it starts at 60 + 100 - 95 = 65. If the notice comes last, the loop stops at the
        // end of the shorter list and nothing is left over.
        int first = 0;
        while (first < unseen.Length && shown[first].Equals(unseen[first]))
            first++;
        var over = shown.Skip(first + shown.Length - unseen.Length);
        // Equal counts would mean that hiding the notice removed nothing, that is, that it was not
        // drawn in the first place.
        return line.Alpha == 1 && shown.Length > unseen.Length
            && !over.Any(quad => quad.Area.Through(quad.ToScreen).Overlaps(bounds));
    }

    /// <summary>
    /// Tells the carried copy from the thief's own body and outfit by the "toy." prefix of its
    /// model's name, and gives null when nothing is carried.
    /// </summary>
    private static ModelRenderer? CarriedCopy(AIController thief) =>
        thief.Object.GetAllInChildren<ModelRenderer>().Find(shown => shown.Model.Name.StartsWith("toy."));

    /// <summary>
    /// Covers both sides of an ended theft: the toy is unmarked and opaque again, and the thief has
    /// neither toy nor copy and no longer holds its arms in the carrying pose.
    /// </summary>
    private static void AssertNoTrace(AIController thief, TradeableCharacterController toy)
    {
        Assert.False(toy.isStolen);
        Assert.Equal(1, toy.Alpha());
        Assert.Null(thief.CarriedToy);
        Assert.Null(CarriedCopy(thief));
        Assert.Equal(0, thief.animController!.animator!.GetLayerWeight(Figures.FigureAnimation.CarryLayer));
    }
}
