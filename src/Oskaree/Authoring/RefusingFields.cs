namespace Oskaree.Authoring;

/// <summary>
/// Fields of the tools that refuse, once they are left, a text that they cannot take, and show one that they take as it is
/// kept, such as "-1" for a time typed as "-5", which means none.
/// </summary>
public static class RefusingFields
{
    /// <summary>
    /// Has a field refuse a text that it cannot take when the edit ends. It then holds again, through its own handlers, what
    /// it held when the edit began, so that nothing typed on the way (a cleared field, the first digits) is kept.
    /// </summary>
    /// <param name="kind">What the field takes, as in "a number".</param>
    /// <param name="refuse">Told why, once the field holds its text again.</param>
    /// <param name="showKept">Shows in the field what is kept of a text that it took.</param>
    public static InputField Refusing(
        this InputField field, Func<string, bool> takes, string kind, Action<string> refuse, Action showKept)
    {
        var before = field.Text;
        field.EditStarted += text => before = text;
        field.EditEnded += text =>
        {
            if (takes(text))
            {
                showKept();
                return;
            }

            field.Text = before;
            refuse($"{field.Node.Name}: \"{text}\" is not {kind}, so it is not taken");
        };
        return field;
    }
}
