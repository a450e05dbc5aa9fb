using System.Runtime.CompilerServices;

// The tests check how the voice program is started without starting a window.
[assembly: InternalsVisibleTo("CasualQuiz.Tests")]
