/*
 * Gives the log its call forms: for each of six levels, a plain string, an object, and a format
 * with one to seven values. Each form does no more than choose the level and, where there is a
 * format, build the text with TString.format; the result goes to Write, the common end of them
 * all. The Dev format forms differ from the rest by testing IsDevOn before they build any text. A
 * change to one level's forms usually has to be repeated in the others.
 */
namespace QX;

public sealed partial class GameLog
{
    /// <summary>
    /// The text goes to Write as it is, without TString.format, so braces in it are not treated as
    /// placeholders by this form. A bare null argument also binds here, string being more specific
    /// than object.
    /// </summary>
    public void Debug(string message) => Write(LevelType.Debug, message);
    /// <summary>
    /// Takes a single argument that is not typed as a string; the object itself is handed on, a
    /// value type boxed, and no text is made from it here.
    /// </summary>
    public void Debug(object message) => Write(LevelType.Debug, message);
    /// <summary>
    /// The format is filled before Write is called, so these forms pay for the formatting whatever
    /// Write then does with the message.
    /// </summary>
    public void Debug<T1>(string format, T1 a1) => Write(LevelType.Debug, TString.format(format, a1));
    public void Debug<T1, T2>(string format, T1 a1, T2 a2) => Write(LevelType.Debug, TString.format(format, a1, a2));
    public void Debug<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3) => Write(LevelType.Debug, TString.format(format, a1, a2, a3));
    public void Debug<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4) => Write(LevelType.Debug, TString.format(format, a1, a2, a3, a4));
    public void Debug<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) => Write(LevelType.Debug, TString.format(format, a1, a2, a3, a4, a5));
    public void Debug<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6) => Write(LevelType.Debug, TString.format(format, a1, a2, a3, a4, a5, a6));
    /// <summary>
    /// Seven values is the most these forms take; a longer message has to be formatted by the
    /// caller and passed as a string.
    /// </summary>
    public void Debug<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7) => Write(LevelType.Debug, TString.format(format, a1, a2, a3, a4, a5, a6, a7));

    /// <summary>
    /// No IsDevOn test in the two plain forms: they have no formatting to save and leave the
    /// message to Write.
    /// </summary>
    public void Dev(string message) => Write(LevelType.Dev, message);
    public void Dev(object message) => Write(LevelType.Dev, message);
    /// <summary>
    /// With IsDevOn false neither TString.format nor Write is reached. The arguments themselves are
    /// still evaluated by the caller, so a costly call among them runs all the same.
    /// </summary>
    public void Dev<T1>(string format, T1 a1) { if (IsDevOn) Write(LevelType.Dev, TString.format(format, a1)); }
    public void Dev<T1, T2>(string format, T1 a1, T2 a2) { if (IsDevOn) Write(LevelType.Dev, TString.format(format, a1, a2)); }
    public void Dev<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3) { if (IsDevOn) Write(LevelType.Dev, TString.format(format, a1, a2, a3)); }
    public void Dev<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4) { if (IsDevOn) Write(LevelType.Dev, TString.format(format, a1, a2, a3, a4)); }
    public void Dev<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) { if (IsDevOn) Write(LevelType.Dev, TString.format(format, a1, a2, a3, a4, a5)); }
    public void Dev<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6) { if (IsDevOn) Write(LevelType.Dev, TString.format(format, a1, a2, a3, a4, a5, a6)); }
    public void Dev<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7) { if (IsDevOn) Write(LevelType.Dev, TString.format(format, a1, a2, a3, a4, a5, a6, a7)); }

    /// <summary>
    /// Overloads are chosen by the static type: a string held in an object variable goes to the
    /// object form below.
    /// </summary>
    public void Info(string message) => Write(LevelType.Info, message);
    public void Info(object message) => Write(LevelType.Info, message);
    /// <summary>
    /// The value types are inferred from the arguments, so a bare null as a value does not compile;
    /// it needs a cast, such as (string?)null.
    /// </summary>
    public void Info<T1>(string format, T1 a1) => Write(LevelType.Info, TString.format(format, a1));
    public void Info<T1, T2>(string format, T1 a1, T2 a2) => Write(LevelType.Info, TString.format(format, a1, a2));
    public void Info<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3) => Write(LevelType.Info, TString.format(format, a1, a2, a3));
    public void Info<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4) => Write(LevelType.Info, TString.format(format, a1, a2, a3, a4));
    public void Info<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) => Write(LevelType.Info, TString.format(format, a1, a2, a3, a4, a5));
    public void Info<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6) => Write(LevelType.Info, TString.format(format, a1, a2, a3, a4, a5, a6));
    public void Info<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7) => Write(LevelType.Info, TString.format(format, a1, a2, a3, a4, a5, a6, a7));

    public void Warning(string message) => Write(LevelType.Warning, message);
    public void Warning(object message) => Write(LevelType.Warning, message);
    /// <summary>
    /// A second argument always makes the first one a format, even when both are strings: the first
    /// is the pattern and the second its value 0.
    /// </summary>
    public void Warning<T1>(string format, T1 a1) => Write(LevelType.Warning, TString.format(format, a1));
    public void Warning<T1, T2>(string format, T1 a1, T2 a2) => Write(LevelType.Warning, TString.format(format, a1, a2));
    public void Warning<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3) => Write(LevelType.Warning, TString.format(format, a1, a2, a3));
    public void Warning<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4) => Write(LevelType.Warning, TString.format(format, a1, a2, a3, a4));
    public void Warning<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) => Write(LevelType.Warning, TString.format(format, a1, a2, a3, a4, a5));
    public void Warning<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6) => Write(LevelType.Warning, TString.format(format, a1, a2, a3, a4, a5, a6));
    public void Warning<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7) => Write(LevelType.Warning, TString.format(format, a1, a2, a3, a4, a5, a6, a7));

    public void Error(string message) => Write(LevelType.Error, message);
    /// <summary>
    /// An exception passed alone binds here and reaches Write as the object, not as its message
    /// text.
    /// </summary>
    public void Error(object message) => Write(LevelType.Error, message);
    /// <summary>
    /// To log an exception with context, it can be given as one of the values; its text is then
    /// whatever TString.format makes of it.
    /// </summary>
    public void Error<T1>(string format, T1 a1) => Write(LevelType.Error, TString.format(format, a1));
    public void Error<T1, T2>(string format, T1 a1, T2 a2) => Write(LevelType.Error, TString.format(format, a1, a2));
    public void Error<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3) => Write(LevelType.Error, TString.format(format, a1, a2, a3));
    public void Error<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4) => Write(LevelType.Error, TString.format(format, a1, a2, a3, a4));
    public void Error<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) => Write(LevelType.Error, TString.format(format, a1, a2, a3, a4, a5));
    public void Error<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6) => Write(LevelType.Error, TString.format(format, a1, a2, a3, a4, a5, a6));
    public void Error<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7) => Write(LevelType.Error, TString.format(format, a1, a2, a3, a4, a5, a6, a7));

    /// <summary>
    /// Fatal differs from the other levels only in the level it passes; these forms themselves
    /// neither throw nor end the program.
    /// </summary>
    public void Fatal(string message) => Write(LevelType.Fatal, message);
    public void Fatal(object message) => Write(LevelType.Fatal, message);
    /// <summary>
    /// Formatted without a level test, as for Debug, Info, Warning and Error; only Dev has one at
    /// this point.
    /// </summary>
    public void Fatal<T1>(string format, T1 a1) => Write(LevelType.Fatal, TString.format(format, a1));
    public void Fatal<T1, T2>(string format, T1 a1, T2 a2) => Write(LevelType.Fatal, TString.format(format, a1, a2));
    public void Fatal<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3) => Write(LevelType.Fatal, TString.format(format, a1, a2, a3));
    public void Fatal<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4) => Write(LevelType.Fatal, TString.format(format, a1, a2, a3, a4));
    public void Fatal<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5) => Write(LevelType.Fatal, TString.format(format, a1, a2, a3, a4, a5));
    public void Fatal<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6) => Write(LevelType.Fatal, TString.format(format, a1, a2, a3, a4, a5, a6));
    public void Fatal<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7) => Write(LevelType.Fatal, TString.format(format, a1, a2, a3, a4, a5, a6, a7));
}
