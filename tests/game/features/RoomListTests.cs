/*
 * Opens the rooms list from each of two rooms in turn and checks that the shown room carries a
 * mark while the other has a button to enter it. The save is prepared with both rooms open and
 * ends in the first.
 */
namespace Vantorel.Tests;

/// <summary>The rooms list marks the room that is shown, and says what its figures are.</summary>
public class RoomListTests
{
    [Fact]
    public void The_room_on_show_is_marked_in_place_of_its_way_in_and_its_waiting_likes_are_named()
    {
        using var game = GameDriver.Start(TwoRooms);
        // The order follows the game: the save ends in room 1, and the first pass leaves through
        // the button to room 2, where the second begins.
        foreach (var (here, other) in new[] { (1, 2), (2, 1) })
        {
            game.Wait(3).Tap("RoomsButton").Wait(1.5);
            Assert.Equal(
                (true, false, false, true),
                (
                    game.Sees($"Room {here}/Here"),
                    game.CanTap($"Room {here}/Go"),
                    game.Sees($"Room {other}/Here"),
                    game.CanTap($"Room {other}/Go")
                )
            );
            Assert.StartsWith("Likes to collect", game.TextOf($"Room {here}/Waiting"));
            game.Tap($"Room {other}/Go").Wait(3);
        }
    }

    private static void TwoRooms(GameDriver game)
    {
        Saves.FullRoom(game);
        var level = game.Wiring.Content.Rooms["cardio_loft"].Config.RequiredLevel;
        // Gives just the experience that the second room's required level asks for, so that its
        // button can be tapped below.
        game.Wiring.Wallet.Prestige.Value = CurrencyAmount.Prestige(
            game.Wiring.Content.Levels.Value.GetExperience(level)
        );
        game.Likes = 1e30;
        game.Wait(1).Tap("RoomsButton").Tap("Room 2/Go").BuyMachine("2-1").Tap("RoomsButton").Tap("Room 1/Go");
    }
}
