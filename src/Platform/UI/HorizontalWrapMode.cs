/*
 * Names two horizontal wrapping choices and fixes their values at 0 and 1.
 */
namespace CasualQuiz.Platform;

public enum HorizontalWrapMode { Wrap = 0, Overflow = 1 }
