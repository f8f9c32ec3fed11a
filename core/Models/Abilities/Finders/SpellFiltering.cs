/*
 * Gives triggers that hold a SpellFilter chained calls to narrow it. Narrow makes the filter on
 * first use, changes it in place and returns the holder.
 */
namespace Orvane.Core.Models.Abilities.Finders;

public interface ISpellFiltering
{
    SpellFilter? SpellFilter { get; set; }
}

/// <summary>Chained verbs that narrow which foods a trigger answers.</summary>
public static class TargetsMinionSpellFilteringExtensions
{
    extension<T>(T holder) where T : ISpellFiltering
    {
        public T OnOther(bool value = true) => holder.Narrow(filter => filter.Other = value);
        public T WithType(SpellType type) => holder.Narrow(filter => filter.Type = type);
        public T WithStolen(bool value = true) => holder.Narrow(filter => filter.Stolen = value);
        // Replaces any earlier list. Called with no foods it leaves an empty set, which lets no
        // food through, whereas an empty exclusion list stops none.
        public T WithSpells(params SpellEnum[] value) => holder.Narrow(filter => filter.Includes = [.. value]);
        public T WithoutgSpells(params SpellEnum[] value) => holder.Narrow(filter => filter.Excludes = [.. value]);

        private T Narrow(Action<SpellFilter> change)
        {
            change(holder.SpellFilter ??= new SpellFilter());
            return holder;
        }
    }
}
