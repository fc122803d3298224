/*
 * Holds enumerations for player state, push messages and replies; a member without a number takes
 * the previous member's value plus one.
 */
namespace Piltor.Protocol;

public enum TutorialStatus { Needed, Completed, Skipped }

public enum VASStatus { Unsubscribe = -1, Undefined, Subscribe }

public enum ArenaThreeCondition { Future, Present, Past }

public enum Languages { Persian, English }

public enum PushMessageType { News, Shop, OpenApp, OpenUrl }

public enum LocalNotificationType { DailyReward = 1, NightMode }

public enum ResponseState { Error, Success }
