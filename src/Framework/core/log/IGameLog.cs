namespace QX;

/// <summary>The framework's log: six levels, each with a message form for objects and texts and formatted forms of one to seven values.</summary>
public interface IGameLog
{
    void Debug(object message);
    void Debug(string message);
    void Debug<T1>(string format, T1 a1);
    void Debug<T1, T2>(string format, T1 a1, T2 a2);
    void Debug<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3);
    void Debug<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4);
    void Debug<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
    void Debug<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6);
    void Debug<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7);

    void Dev(object message);
    void Dev(string message);
    void Dev<T1>(string format, T1 a1);
    void Dev<T1, T2>(string format, T1 a1, T2 a2);
    void Dev<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3);
    void Dev<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4);
    void Dev<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
    void Dev<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6);
    void Dev<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7);

    void Info(string message);
    void Info(object message);
    void Info<T1>(string format, T1 a1);
    void Info<T1, T2>(string format, T1 a1, T2 a2);
    void Info<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3);
    void Info<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4);
    void Info<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
    void Info<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6);
    void Info<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7);

    void Warning(string message);
    void Warning(object message);
    void Warning<T1>(string format, T1 a1);
    void Warning<T1, T2>(string format, T1 a1, T2 a2);
    void Warning<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3);
    void Warning<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4);
    void Warning<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
    void Warning<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6);
    void Warning<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7);

    void Error(object message);
    void Error(string message);
    void Error<T1>(string format, T1 a1);
    void Error<T1, T2>(string format, T1 a1, T2 a2);
    void Error<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3);
    void Error<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4);
    void Error<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
    void Error<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6);
    void Error<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7);

    void Fatal(string message);
    void Fatal(object message);
    void Fatal<T1>(string format, T1 a1);
    void Fatal<T1, T2>(string format, T1 a1, T2 a2);
    void Fatal<T1, T2, T3>(string format, T1 a1, T2 a2, T3 a3);
    void Fatal<T1, T2, T3, T4>(string format, T1 a1, T2 a2, T3 a3, T4 a4);
    void Fatal<T1, T2, T3, T4, T5>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
    void Fatal<T1, T2, T3, T4, T5, T6>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6);
    void Fatal<T1, T2, T3, T4, T5, T6, T7>(string format, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6, T7 a7);
}
