/*
 * Names the kinds of parsed JSON value, with true and false kept apart.
 */
namespace LaunchStomp.Framework;

internal enum SaveJsonKind { Object, Array, String, Number, True, False, Null }
