/*
 * A two-way choice whose unset value, zero, means Truncate.
 */
namespace CasualQuiz.Platform;

public enum VerticalWrapMode { Truncate = 0, Overflow = 1 }
