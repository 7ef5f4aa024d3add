namespace Aerodrome.Config;

public sealed partial class ConfTable
{
    public sealed partial class Item
    {
        /// <summary>Orders items by the integer value of one column, smallest first (2 before 10).</summary>
        public sealed class Comparer : IComparer<Item>
        {
            public Comparer(string name)
            {
                this.m_name = name;
            }

            public readonly string m_name;

            /// <summary>
            /// Negative, zero or positive as the left value is below, equal to or above the right one. The
            /// sign is taken from a comparison rather than a subtraction, which overflows for values far apart.
            /// </summary>
            public int Compare(Item? left, Item? right)
            {
                if (ReferenceEquals(left, right)) return 0;
                if (left is null) return -1;
                if (right is null) return 1;
                return left.GetInt(m_name, 0).CompareTo(right.GetInt(m_name, 0));
            }
        }
    }
}
