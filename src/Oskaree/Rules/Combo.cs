using Oskaree.Boards;

namespace Oskaree.Rules;

/// <summary>Special pieces of one kind that a level starts with.</summary>
public readonly record struct Combo(ElementType type, int num);

/// <summary>Special pieces of one kind that a full skill meter releases.</summary>
public sealed record ActiveSkill(int num, ElementType boomType);
