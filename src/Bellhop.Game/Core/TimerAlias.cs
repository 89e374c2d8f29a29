// The implicit usings bring in System.Threading, whose Timer would otherwise clash with the game's frame timer
// in every file that imports Core.
global using Timer = Core.Timer;
