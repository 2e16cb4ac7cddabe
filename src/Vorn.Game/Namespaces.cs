global using Vorn;
global using Vorn.Addon.Customizer;
global using Vorn.PlayerController;
