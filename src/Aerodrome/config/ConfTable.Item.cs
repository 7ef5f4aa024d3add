using System.Globalization;
using System.Text;
using Aerodrome.App;
using Aerodrome.Contracts;

namespace Aerodrome.Config;

public sealed partial class ConfTable
{
    /// <summary>
    /// A read-only view of one row: it shares the table's column map and the row's cells and copies nothing.
    /// Numbers are read with the invariant culture, so a cell means the same on every machine.
    /// </summary>
    public sealed partial class Item
    {
        private readonly ConfTable m_table;
        private readonly Dictionary<string, int> m_index;
        private readonly string[] m_data;

        internal Item(ConfTable table, int row)
        {
            m_table = table;
            Row = row;
            m_index = table.HeaderIndex;
            m_data = table.RowCells(row);
        }

        /// <summary>Position of the row in its table.</summary>
        public int Row { get; }

        /// <summary>Name of the table the row belongs to.</summary>
        public string TableName => m_table.Name;

        /// <summary>The cell text of column <paramref name="name"/>, or null (after log lines) when the table has no such column.</summary>
        public string? Get(string name)
        {
            if (m_index.TryGetValue(name, out var column))
                return m_data[column];

            GameLog.Error("Get error, name:" + name);
            var line = new StringBuilder("Name: ");
            foreach (var header in m_table.Header)
                line.Append('[').Append(header).Append("] ");
            GameLog.Info(line.ToString());
            return null;
        }

        public int GetInt(string name, int @default) =>
            int.TryParse(Get(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : @default;

        public byte GetByte(string name, byte @default) =>
            byte.TryParse(Get(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : @default;

        public uint GetUint(string name, uint @default) =>
            uint.TryParse(Get(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : @default;

        /// <summary>The cell as a float; empty, unparsable or out-of-range text (which would read as infinity) gives the default.</summary>
        public float GetFloat(string name, float @default) =>
            float.TryParse(Get(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
                ? value
                : @default;

        /// <summary>The cell split at every separator character; empty pieces stay. Null when the column is missing.</summary>
        public string[]? GetArray(string name, char[] sperator) => Get(name)?.Split(sperator);

        public static Comparer CreateComparer(string name) => new(name);
    }
}
