namespace Aerodrome.Data;

/// <summary>
/// The one way amounts become text on screen: in the notation the player chose (the game's own unit names by
/// default) and, for number names, in the current language. Counters that redraw every frame write into their
/// own buffer with <see cref="TryWrite"/>, which allocates nothing once the power name in use has been built.
/// </summary>
public sealed class AmountFormat
{
    private readonly GameSettings m_settings;
    private readonly Func<bool> m_chinese;
    private readonly Func<long, string> m_names;
    // The last English power name built: counters show one power for a long while.
    private long m_cachedPower = -1;
    private string m_cachedName = "";

    /// <param name="settings">Where the notation comes from.</param>
    /// <param name="chinese">True while the texts are Chinese.</param>
    public AmountFormat(GameSettings settings, Func<bool> chinese)
    {
        m_settings = settings;
        m_chinese = chinese;
        m_names = Name;
    }

    public AmountNotation Notation => m_settings.Notation;

    public string Format(BigNumber amount)
    {
        Span<char> buffer = stackalloc char[AmountWriter.MaxChars];
        return TryWrite(amount, buffer, out int written) ? new string(buffer[..written]) : amount.ToString();
    }

    /// <summary>Appends the text to <paramref name="builder"/> without allocating.</summary>
    public System.Text.StringBuilder AppendTo(BigNumber amount, System.Text.StringBuilder builder)
    {
        Span<char> buffer = stackalloc char[AmountWriter.MaxChars];
        return TryWrite(amount, buffer, out int written) ? builder.Append(buffer[..written]) : amount.AppendTo(builder);
    }

    public bool TryWrite(BigNumber amount, Span<char> destination, out int written) =>
        AmountWriter.TryWrite(amount, m_settings.Notation, m_chinese(), destination, out written, m_names);

    private string Name(long power)
    {
        if (power != m_cachedPower)
        {
            m_cachedName = IllionNames.Of(power);
            m_cachedPower = power;
        }

        return m_cachedName;
    }
}
