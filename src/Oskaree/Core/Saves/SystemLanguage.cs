namespace Oskaree.Core.Saves;

/// <summary>Language codes as saves and preferences hold them. Persian has none of its own and uses Arabic's.</summary>
[StoredAs("SystemLanguage", InEngineModule = true)]
public enum SystemLanguage
{
    Arabic = 1,
    Chinese = 6,
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
}
