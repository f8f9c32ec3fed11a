namespace Orvane.Client.Presentation;

/// <summary>Where cards stand so that they are in view and off the item that they explain.</summary>
public readonly struct CardPlacement(Rect view, float itemMargin)
{
    private const float ViewMargin = 0.3f;

    private readonly Rect _room = view.Inflate(-ViewMargin);

    public Rect Above(Rect card, Rect item) => card.Offset(new(0, item.Max.Y + itemMargin - card.Min.Y));

    /// <param name="refuge">Where a card too tall for its place goes. Without one, it flips under the item.</param>
    public Rect MoveWithinBounds(Rect card, Rect item, Vector2? refuge)
    {
        var (shortfall, excess) = (Vector2.Max(_room.Min - card.Min, default), card.Max - _room.Max);
        var moved = card.Offset(new(excess.X > 0 ? -excess.X : shortfall.X, excess.Y > 0 ? -excess.Y : shortfall.Y));
        if (excess.Y <= 0)
        {
            return moved;
        }

        if (refuge is { } center)
        {
            return Rect.FromCenter(center, card.Size);
        }

        return Touch(moved, item) ? moved.Offset(new(0, item.Min.Y - itemMargin - moved.Max.Y)) : moved;
    }

    /// <summary>
    /// Against the right side of the other card, or its left when the right is out of view. It stays on the right when
    /// the left would cross the view's left edge: a perk card taller than an ability card in a left-hand corner is out
    /// of view on the right by its height alone, and moved left it would be cut off by the window's edge, unreadable.
    /// </summary>
    public Rect Beside(Rect card, Rect other)
    {
        var step = new Vector2((card.Width + other.Width) / 2, 0);
        var right = Rect.FromCenter(other.Center + step, card.Size);
        var left = right.Offset(-2 * step);
        return right.Union(_room) == _room || left.Min.X < view.Min.X ? right : left;
    }

    /// <summary>
    /// Where the card stands clear of the others: in its place if it is, else the nearest place against the side of
    /// one of them, beside, above or below it, or under the item, that is in view and clear of them all and of the item.
    /// Where there is none, it stays.
    /// </summary>
    public Rect Apart(Rect card, Rect item, IReadOnlyList<Rect> others)
    {
        var room = _room;
        var places = others
            .SelectMany(other => (Vector2[])[
                new(other.Max.X - card.Min.X, 0), new(other.Min.X - card.Max.X, 0),
                new(0, other.Max.Y - card.Min.Y), new(0, other.Min.Y - card.Max.Y)])
            .Append(new(0, item.Min.Y - itemMargin - card.Max.Y))
            .Select(card.Offset)
            .Where(place => place.Union(room) == room && !place.Overlaps(item))
            .Prepend(card)
            .Where(place => !others.Any(other => other.Overlaps(place)));
        return places.DefaultIfEmpty(card).MinBy(place => Vector2.Distance(place.Center, card.Center));
    }

    private static bool Touch(Rect a, Rect b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y;
}
