namespace Orvane.Server.Tests;

/// <summary>
/// The yardstick for the computer's teams: someone who has understood the shop but plans no combinations. It shares
/// no code with the computer player, against which it would otherwise win half by symmetry.
/// </summary>
internal static class SensiblePlayer
{
    public static IBoardEvent? Choose(BoardModel board)
    {
        var team = board.FindLiveMinions().OrderByDescending(Size).ToList();
        var offers = board.MinionShop.Where(board.HasGoldFor).OrderByDescending(Size).ToList();
        if (team.Count < 5 && offers.Count > 0)
        {
            var free = board.Minions.Items.FindLastIndex(pet => pet is null);
            return new PlayMinion(Owner.Player, offers[0].Id, new Point(free, 0), null);
        }

        if (offers.Find(offer => team.Exists(offer.CanStack)) is { } copy)
        {
            return new PlayMinion(Owner.Player, copy.Id, team.First(copy.CanStack).Point, null);
        }

        if (offers.Count > 0 && Size(offers[0]) > Size(team[^1]) + 1)
        {
            return new SellMinion(Owner.Player, team[^1].Id).Try();
        }

        // Food that costs less than the usual has a catch.
        foreach (var food in board.SpellShop.Where(food => food.Template.Price >= 3 && board.HasGoldFor(food)))
        {
            var eater = team.Find(pet =>
                board.CanAimSpellAt(food, pet.Id) && (food.Template.Perk is null || pet.Perk is null));
            if (eater is not null || food.Template.Aim is null)
            {
                return new PlaySpell(Owner.Player, food, eater?.Id).Try();
            }
        }

        return board.Gold > 3 ? new RollShop(Owner.Player, false, false).Try() : null;
    }

    private static int Size(MinionModel pet) => pet.Attack.Permanent + pet.Health.Permanent + pet.Tier * pet.Level;
}
