using Vantorel.DV.ECS.Core;
using Vantorel.DV.ECS.DailyReward.Components;
using Vantorel.Gym;
using static Vantorel.Core.ECS.Config.GlobalVariableTutorialState;

namespace Vantorel.Driver;

/// <summary>States for a test to start from.</summary>
public static class Saves
{
    /// <summary>
    /// An empty gym whose owner needs no more lessons nor hints, and has taken the first daily reward a moment ago.
    /// </summary>
    public static void AfterTutorial(GameDriver game)
    {
        DailyRewardWaiting(game);
        game.Wiring.Daily.Record.DailyRewardSingleton.Entity.Set(
            new DailyRewardComponent { CollectTime = game.Wiring.Clock.Time.Now, NextRewardIndex = 1 }
        );
    }

    /// <summary>
    /// An empty gym whose owner finished the lessons, and had Coach's hints, long enough ago for the offers that follow
    /// them to be over, and who has never taken a daily reward.
    /// </summary>
    public static void DailyRewardWaiting(GameDriver game)
    {
        var profile = game.Wiring.Profile;
        profile.TutorialCompleteTime.Value = game.Wiring.Clock.Time.Now - TimeSpan.FromDays(2);
        profile.TutorialCompleted.Value = true;
        profile.TutorialState.SetHintCompleted(HintEnum.Shop);
        profile.TutorialState.SetHintCompleted(HintEnum.Reset);
    }

    /// <summary>The first room with its four machines at level 1, and no likes.</summary>
    public static void FullRoom(GameDriver game)
    {
        AfterTutorial(game);
        game.Likes = 1e9;
        game.BuyMachine("1-1").BuyMachine("1-2").BuyMachine("1-3").BuyMachine("1-4").Likes = 0;
    }

    /// <summary>The first room with its four machines at level 1, of which the first works by itself.</summary>
    public static void AutomaticDumbbells(GameDriver game)
    {
        FullRoom(game);
        game.Likes = 1e4;
        game.TapLot("boost").CloseWindows().Likes = 0;
    }

    /// <summary>The top player level, with all sixteen machines automatic and every boost, decoration, card and trainer.</summary>
    public static void Everything(GameDriver game)
    {
        const int MachineLevel = 120;
        const int Cards = 150;
        var (w, world) = (game.Wiring, game.Stage.World);
        AfterTutorial(game);
        w.Wallet.Prestige.Value = new(CurrencyEnum.Prestige, w.Content.Levels.Databases[0].Items.Last().Experience);
        game.Wait(1).Likes = 1e30;
        game.Whistles = 5000;

        // Things are sold only in the room that is shown, and the first is to be shown in the end.
        foreach (var room in w.Content.StandardMachines.Items.GroupBy(item => item.PlacementId.RoomIndex).Reverse())
        {
            w.Rooms.RequestSelect.Publish(room.Key);
            game.Wait(3);
            foreach (var machine in room)
            {
                Request(w.Generators.RequestPurchase, new(machine.PlacementId, machine.ResourceId));
                Request(w.Modifiers.RequestEnhance, new(machine.ResourceId, Cards));
            }
            foreach (var item in DecorationTable.Decorations().Where(item => item.Id.RoomIndex == room.Key))
                Request(w.Modifiers.PurchaseDecoration, new(item.ResourceId, IsReward: true));
            foreach (var item in TrainerTable.Trainers().Where(item => item.PlacementId.RoomIndex == room.Key))
                Request(w.Trainers.RequestPurchase, new(item.PlacementId, item.ResourceId, IsTrial: false));
        }
        foreach (var boost in w.Content.Boosts.Databases[0].Items)
            world.Create(new BoostComponent { ResourceId = boost.ResourceId });
        foreach (var machine in world.With<GeneratorComponent>())
            machine.Get<GeneratorComponent>().Level = MachineLevel;
        game.Frames(5);

        void Request<T>(GlobalEvent<T> request, T data)
        {
            request.Publish(data);
            game.Frames(5);
        }
    }
}
