namespace Oskaree.Driver;

/// <summary>A program that this machine lacks, with the package that brings it.</summary>
public sealed class MissingProgramException(string program, string package, string? otherwise = null)
    : Exception($"this needs {program}, which is not installed: apt-get install {package}{(otherwise is null ? "" : ", or " + otherwise)}");
