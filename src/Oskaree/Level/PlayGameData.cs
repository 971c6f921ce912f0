using Oskaree.Core.Bus;

namespace Oskaree.Level;

// PENDING
public sealed class PlayGameData : Singleton<PlayGameData>;
